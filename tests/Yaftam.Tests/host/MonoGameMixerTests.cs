/*
 * Exercises the device mixer through real OpenAL calls and counts what it holds afterwards. Each
 * device case builds a headless world for its log, asks whether a device exists and returns early
 * if not, then starts short generated tones and compares cached clips, live voices and log
 * entries. The sample conversion case needs no device. The class sits in a collection that is kept
 * from running beside others.
 */
using Xunit.Abstractions;
using Yaftam.Desktop;
using Yaftam.Platform.Audio;

namespace Yaftam.Tests.Host;

/// <summary>
/// The device mixer on the machine's OpenAL. With no device at all the cases stop with a note, unless
/// YAFTAM_REQUIRE_AUDIO=1 (CI runs on OpenAL's null driver, which is a real device that plays into nothing).
/// </summary>
[Collection(nameof(DeviceAudio))]
public class MonoGameMixerTests(ITestOutputHelper output)
{
    /// <summary>
    /// 2205 samples per channel at 22050 Hz last a tenth of a second, so a case that counts live
    /// voices must loop the tone or it could end before the count.
    /// </summary>
    static AudioClip Tone(string name, int channels = 1) =>
        new(name, Enumerable.Range(0, 2205 * channels).Select(i => (short)(Math.Sin(i * 0.1) * 8000)).ToArray(), channels, 22050);

    /// <summary>
    /// True tells the caller to return at once, before it constructs a mixer. With
    /// YAFTAM_REQUIRE_AUDIO=1 a missing device fails the case here instead of letting it pass
    /// unnoticed.
    /// </summary>
    bool NoDevice(HeadlessWorld headless)
    {
        if (AudioProbe.HasDevice(headless.World.Log)) return false;
        Assert.True(Environment.GetEnvironmentVariable("YAFTAM_REQUIRE_AUDIO") != "1", "YAFTAM_REQUIRE_AUDIO=1 but OpenAL has no device.");
        output.WriteLine("Skipped: no sound device on this machine.");
        return true;
    }

    [Fact]
    public void One_buffer_per_clip_and_a_voice_per_play()
    {
        using var headless = new HeadlessWorld();
        if (NoDevice(headless)) return;
        using var mixer = new MonoGameMixer(headless.World.Log);
        var a = Tone("a");
        var b = Tone("b", channels: 2);
        var voices = new[] { mixer.Start(a, 0.5f, loop: true), mixer.Start(a, 1f, loop: true), mixer.Start(b, 0.2f, loop: true) };
        Assert.Equal(3, voices.Distinct().Count());
        Assert.DoesNotContain(0, voices);
        // Clip a is started twice and b once: the two plays of a share one buffer, giving 2 clips
        // for 3 voices.
        Assert.Equal((2, 3), (mixer.CachedClips, mixer.LiveVoices));
        Assert.DoesNotContain(headless.LogLines.Entries, e => e.Level != LogLevel.Info);
    }

    [Theory]
    // what is done after one looping voice starts; live voices after
    [InlineData("stop", 0)]
    [InlineData("stop,stop,volume", 0)]
    [InlineData("unknown,volume-unknown", 1)]
    [InlineData("volume,volume-nan", 1)]
    [InlineData("all,stop,volume", 0)]
    public void Stopping_or_changing_a_voice_that_is_gone_is_harmless(string steps, int live)
    {
        using var headless = new HeadlessWorld();
        if (NoDevice(headless)) return;
        using var mixer = new MonoGameMixer(headless.World.Log);
        int voice = mixer.Start(Tone("loop"), 1f, loop: true);
        foreach (var step in steps.Split(','))
            switch (step)
            {
                case "stop": mixer.Stop(voice); break;
                case "volume": mixer.SetVolume(voice, 0.3f); break;
                case "volume-nan": mixer.SetVolume(voice, float.NaN); break;
                // A single voice was started, so its id plus 100 names none, and the real voice
                // must stay live.
                case "unknown": mixer.Stop(voice + 100); break;
                case "volume-unknown": mixer.SetVolume(voice + 100, 1f); break;
                case "all": mixer.StopAll(); break;
            }
        Assert.Equal(live, mixer.LiveVoices);
        Assert.Empty(headless.LogLines.Errors);
    }

    [Fact]
    public void An_empty_clip_is_told_once_and_plays_nothing()
    {
        using var headless = new HeadlessWorld();
        if (NoDevice(headless)) return;
        using var mixer = new MonoGameMixer(headless.World.Log);
        var empty = new AudioClip("empty", Array.Empty<short>(), 1, 22050);
        int first = mixer.Start(empty, 1f, false), second = mixer.Start(empty, 1f, false);
        // A clip without samples still gets a fresh id for each start, though no voice or buffer
        // is made for it.
        Assert.NotEqual(first, second);
        Assert.Equal((0, 0), (mixer.LiveVoices, mixer.CachedClips));
        Assert.Single(headless.LogLines.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'empty'"));
    }

    /// <summary>
    /// Low byte first: short.MaxValue is 0x7FFF and becomes FF 7F, short.MinValue is 0x8000 and
    /// becomes 00 80.
    /// </summary>
    [Theory]
    [InlineData(new short[] { 0, 1, -1, short.MaxValue, short.MinValue }, new byte[] { 0, 0, 1, 0, 0xFF, 0xFF, 0xFF, 0x7F, 0x00, 0x80 })]
    public void Samples_go_to_the_device_as_little_endian_pcm(short[] samples, byte[] bytes) =>
        Assert.Equal(bytes, MonoGameMixer.ToBytes(samples));
}

/// <summary>
/// The mixer tests join by this class's name; DisableParallelization keeps them from sharing the
/// device with tests running at the same moment.
/// </summary>
[CollectionDefinition(nameof(DeviceAudio), DisableParallelization = true)]
public sealed class DeviceAudio;
