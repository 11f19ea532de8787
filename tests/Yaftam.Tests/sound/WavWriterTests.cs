/*
 * Writes a small sound to memory and checks the WAV header fields at their fixed little-endian
 * offsets, then the samples behind them.
 */
using System.Buffers.Binary;
using Yaftam.Art.Sound;

namespace Yaftam.Tests.Sound;

public class WavWriterTests
{
    [Theory]
    [InlineData(1, 44100)]
    [InlineData(2, 22050)]
    public void A_wav_file_carries_the_format_and_the_samples(int channels, int rate)
    {
        short[] samples = { 0, 1000, -1000, 32767, -32767, 12, -12, 7 };
        var sound = new SynthSound("t", rate, channels, samples, loop: false);
        var stream = new MemoryStream();
        WavWriter.Write(stream, sound);
        var b = stream.ToArray();

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
        // The RIFF size leaves out its own first 8 bytes: 44 header and 16 data bytes give 52.
        Assert.Equal(b.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(b, 8, 8));
        Assert.Equal(channels, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)));
        Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)));
        // Bytes per second, at two bytes per sample; both cases give 88200.
        Assert.Equal(rate * channels * 2, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34)));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40)));
        // Samples start at byte 44, straight after the data size.
        Assert.Equal(samples, PcmBytes.ToSamples(b.AsSpan(44)));
    }
}
