/*
 * Pins the shape rules of AudioClip: the length is samples divided by channels and then by sample
 * rate, and the constructor refuses a bad channel count, a zero rate or a broken frame.
 */
using Yaftam.Platform.Audio;

namespace Yaftam.Tests.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData(1, 44100, 44100, 1.0f)]
    [InlineData(2, 44100, 44100, 0.5f)] // two channels: half as many frames as samples
    [InlineData(1, 22050, 11025, 0.5f)]
    public void Length_counts_frames_per_second(int channels, int sampleRate, int samples, float seconds)
    {
        var clip = new AudioClip("c", new short[samples], channels, sampleRate);
        Assert.Equal(seconds, clip.Length, 4);
    }

    [Theory]
    [InlineData(0, 44100, 10)]
    [InlineData(3, 44100, 9)]
    [InlineData(1, 0, 10)]
    [InlineData(2, 44100, 11)] // half a frame
    public void Unplayable_shapes_are_refused(int channels, int sampleRate, int samples)
    {
        // ThrowsAny also accepts types derived from ArgumentException, so the exact exception type
        // is left open.
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip("bad", new short[samples], channels, sampleRate));
    }

    [Fact]
    public void Each_clip_gets_its_own_id()
    {
        var a = AudioFixture.Clip(0.1f);
        var b = AudioFixture.Clip(0.1f);
        Assert.NotEqual(a.Id, b.Id);
    }
}
