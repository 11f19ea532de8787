namespace Yaftam.Platform.Audio;

/// <summary>
/// Plays clips from a scene object: one main clip (<see cref="Play"/>, optionally looping) and any number of
/// <see cref="PlayOneShot"/> effects over it. Sound goes to the world's <see cref="IAudioMixer"/> (a
/// <see cref="SilentMixer"/> is registered if there is none).
/// </summary>
/// <remarks>
/// Sound follows real time: under a time scale of 0 (the pause menu) clips keep playing and
/// <see cref="IsPlaying"/> keeps counting. Switching the object off or destroying it stops everything it plays;
/// switching it on again plays the main clip only when <see cref="PlayOnEnabled"/> is set. <see cref="Loop"/>
/// and a new <see cref="Clip"/> take effect at the next <see cref="Play"/>; volume and mute apply at once.
/// </remarks>
public sealed class AudioSource : Behaviour
{
    readonly record struct Voice(int Id, double EndsAt, float Scale);

    float volume = 1;
    bool mute;
    Voice? main;
    List<Voice> oneShots = new();

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1; values outside are clamped, a value that is not a number counts as 0.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            ApplyVolumes();
        }
    }

    /// <summary>Silences the source without stopping it, so unmuting picks up where the sound has got to.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolumes();
        }
    }

    public bool Loop { get; set; }

    /// <summary>Plays <see cref="Clip"/> each time the source is switched on (a scene's music, for instance).</summary>
    public bool PlayOnEnabled { get; set; }

    /// <summary>True while the main clip or any one-shot of this source is sounding.</summary>
    public bool IsPlaying
    {
        get
        {
            Prune();
            return main is not null || oneShots.Count > 0;
        }
    }

    IAudioMixer Mixer => World.Services.GetOrAdd<IAudioMixer>(() => new SilentMixer());

    double Now => World.Time.RealTime;

    /// <summary>Starts <see cref="Clip"/> from its beginning, ending the main clip already playing (not the one-shots).</summary>
    public void Play()
    {
        if (!CanPlay(Clip, nameof(Play))) return;
        StopMain();
        var clip = Clip!;
        if (StartVoice(clip, 1, Loop) is { } id) main = new Voice(id, Loop ? double.PositiveInfinity : Now + clip.Length, 1);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever is playing, at <see cref="Volume"/> times
    /// <paramref name="volumeScale"/> (0 to 1).</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1)
    {
        if (!CanPlay(clip, nameof(PlayOneShot))) return;
        float scale = float.IsNaN(volumeScale) ? 0 : Math.Clamp(volumeScale, 0, 1);
        Prune();
        if (StartVoice(clip!, scale, loop: false) is { } id) oneShots.Add(new Voice(id, Now + clip!.Length, scale));
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var shot in oneShots) StopVoice(shot.Id);
        oneShots.Clear();
    }

    protected override void OnCreated()
    {
        // A copy of a playing source starts silent: the voices belong to the original.
        main = null;
        oneShots = new List<Voice>();
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnabled && Clip is not null) Play();
    }

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed() => Stop();

    bool CanPlay(AudioClip? clip, string what)
    {
        if (!IsActiveAndEnabled)
        {
            GameObject.World?.Log.Warning($"{what} on '{Name}' ignored: the audio source is switched off.");
            return false;
        }
        if (clip is null)
        {
            Log.Warning($"{what} on '{Name}' ignored: no clip.");
            return false;
        }
        return true;
    }

    int? StartVoice(AudioClip clip, float scale, bool loop)
    {
        try { return Mixer.Start(clip, Effective(scale), loop); }
        catch (Exception e)
        {
            Log.Error($"The mixer could not start '{clip.Name}' on '{Name}': {e.Message}");
            return null;
        }
    }

    void StopMain()
    {
        if (main is { } voice) StopVoice(voice.Id);
        main = null;
    }

    void StopVoice(int id)
    {
        var world = GameObject.World;
        if (world?.Services.Get<IAudioMixer>() is not { } mixer) return;
        try { mixer.Stop(id); }
        catch (Exception e) { world.Log.Error($"The mixer could not stop a voice of '{Name}': {e.Message}"); }
    }

    void ApplyVolumes()
    {
        if (GameObject.World?.Services.Get<IAudioMixer>() is not { } mixer) return;
        Prune();
        if (main is { } m) mixer.SetVolume(m.Id, Effective(m.Scale));
        foreach (var shot in oneShots) mixer.SetVolume(shot.Id, Effective(shot.Scale));
    }

    float Effective(float scale) => mute ? 0 : volume * scale;

    void Prune()
    {
        if (GameObject.World is null) return;
        double now = Now;
        if (main is { } m && now >= m.EndsAt) main = null;
        oneShots.RemoveAll(s => now >= s.EndsAt);
    }
}
