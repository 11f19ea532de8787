using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Yaftam.Art.Sound;

/// <summary>
/// The cache's file format: a small header (what the sound is, which recipe version drew it) and the PCM bytes,
/// with a SHA-256 of the sound's name and those bytes so a torn or damaged file is noticed instead of played as noise.
/// </summary>
public static class SoundFile
{
    const int FormatVersion = 1;
    const int HeaderBytes = 60;
    static ReadOnlySpan<byte> Magic => "YSND"u8;

    /// <summary>More than any sound we draw, so a damaged length field cannot ask for gigabytes.</summary>
    const int MaxSamples = 120 * 48000 * 2;

    public static byte[] Encode(SynthSound sound, int recipeVersion)
    {
        var payload = PcmBytes.From(sound.Samples);
        var bytes = new byte[HeaderBytes + payload.Length];
        var h = bytes.AsSpan();
        Magic.CopyTo(h);
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], FormatVersion);
        BinaryPrimitives.WriteInt32LittleEndian(h[8..], SoundRecipes.ContentVersion);
        BinaryPrimitives.WriteInt32LittleEndian(h[12..], recipeVersion);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], sound.SampleRate);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], (short)sound.Channels);
        h[22] = sound.IsLoop ? (byte)1 : (byte)0;
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], sound.Samples.Length);
        Checksum(sound.Name, payload, h.Slice(28, 32));
        payload.CopyTo(h[HeaderBytes..]);
        return bytes;
    }

    /// <summary>Reads a sound back; on any mismatch returns null and says why in <paramref name="problem"/>.</summary>
    public static SynthSound? Decode(ReadOnlySpan<byte> bytes, string name, int recipeVersion, out string problem)
    {
        problem = "";
        if (bytes.Length < HeaderBytes || !bytes[..4].SequenceEqual(Magic)) return Fail("not a sound cache file", out problem);
        if (BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]) != FormatVersion
            || BinaryPrimitives.ReadInt32LittleEndian(bytes[8..]) != SoundRecipes.ContentVersion
            || BinaryPrimitives.ReadInt32LittleEndian(bytes[12..]) != recipeVersion)
            return Fail("drawn by another version", out problem);
        int rate = BinaryPrimitives.ReadInt32LittleEndian(bytes[16..]);
        int channels = BinaryPrimitives.ReadInt16LittleEndian(bytes[20..]);
        int count = BinaryPrimitives.ReadInt32LittleEndian(bytes[24..]);
        if (rate is < 8000 or > 192000 || channels is not (1 or 2) || count < 0 || count > MaxSamples || count % channels != 0)
            return Fail("header out of range", out problem);
        var payload = bytes[HeaderBytes..];
        if (payload.Length != count * 2) return Fail($"{payload.Length} data bytes where {count * 2} belong", out problem);
        Span<byte> hash = stackalloc byte[32];
        Checksum(name, payload, hash);
        if (!hash.SequenceEqual(bytes.Slice(28, 32))) return Fail("checksum does not match", out problem);
        return new SynthSound(name, rate, channels, PcmBytes.ToSamples(payload), bytes[22] == 1);
    }

    // The name is part of the checksum, so a file moved or copied under another sound's name is not believed.
    static void Checksum(string name, ReadOnlySpan<byte> payload, Span<byte> hash)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        sha.AppendData(System.Text.Encoding.UTF8.GetBytes(name + "\0"));
        sha.AppendData(payload);
        sha.GetHashAndReset(hash);
    }

    static SynthSound? Fail(string why, out string problem)
    {
        problem = why;
        return null;
    }
}
