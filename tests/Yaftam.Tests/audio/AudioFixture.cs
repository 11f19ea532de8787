using Yaftam.Platform.Audio;

namespace Yaftam.Tests.Audio;

/// <summary>A headless world with a silent mixer and one audio source; clips of silence at a low sample rate.</summary>
sealed class AudioFixture : IDisposable
{
    public AudioFixture()
    {
        Headless = new HeadlessWorld();
        World.Services.Set<IAudioMixer>(Mixer);
        Speaker = Headless.Create("speaker");
        Source = Speaker.AddComponent<AudioSource>();
    }

    public HeadlessWorld Headless { get; }
    public World World => Headless.World;
    public SilentMixer Mixer { get; } = new();
    public GameObject Speaker { get; }
    public AudioSource Source { get; }

    public static AudioClip Clip(float seconds, string name = "clip", int channels = 1) =>
        new(name, new short[(int)Math.Round(seconds * 1000) * channels], channels, 1000);

    /// <summary>Steps whole frames of 1/60 s until at least <paramref name="seconds"/> of real time passed.</summary>
    public void Play(float seconds) => Headless.StepSeconds(seconds);

    public void Dispose() => Headless.Dispose();
}
