/*
 * Packs 16-bit samples into bytes, low byte first, and unpacks them; SoundFile uses both
 * directions for its payload, so the two loops must agree.
 */
using System.Buffers.Binary;

namespace Yaftam.Art.Sound;

/// <summary>16-bit samples to and from little-endian bytes, whatever the machine's own byte order.</summary>
public static class PcmBytes
{
    public static byte[] From(short[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), samples[i]);
        return bytes;
    }

    public static short[] ToSamples(ReadOnlySpan<byte> bytes)
    {
        // Integer division drops an odd last byte: 5 bytes give 2 samples.
        var samples = new short[bytes.Length / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes[(i * 2)..]);
        return samples;
    }
}
