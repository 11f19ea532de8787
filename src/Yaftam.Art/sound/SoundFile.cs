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
        if (Describe(bytes, bytes.Length, recipeVersion, out problem) is not { } shape) return null;
        var payload = bytes[HeaderBytes..];
        Span<byte> hash = stackalloc byte[32];
        Checksum(name, payload, hash);
        if (!hash.SequenceEqual(bytes.Slice(28, 32))) return Fail<SynthSound>("checksum does not match", out problem);
        return new SynthSound(name, shape.SampleRate, shape.Channels, PcmBytes.ToSamples(payload), shape.IsLoop);
    }

    /// <summary>The bytes a header takes at the start of a file.</summary>
    public const int HeaderLength = HeaderBytes;

    /// <summary>
    /// What a file holds, from its header and its length alone (the samples are checked when decoded); null with
    /// the reason in <paramref name="problem"/> when the header does not fit this recipe version or that length.
    /// </summary>
    public static SoundShape? Describe(ReadOnlySpan<byte> header, long fileLength, int recipeVersion, out string problem)
    {
        problem = "";
        if (header.Length < HeaderBytes || !header[..4].SequenceEqual(Magic)) return Fail<SoundShape>("not a sound cache file", out problem);
        if (BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != FormatVersion
            || BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != SoundRecipes.ContentVersion
            || BinaryPrimitives.ReadInt32LittleEndian(header[12..]) != recipeVersion)
            return Fail<SoundShape>("drawn by another version", out problem);
        int rate = BinaryPrimitives.ReadInt32LittleEndian(header[16..]);
        int channels = BinaryPrimitives.ReadInt16LittleEndian(header[20..]);
        int count = BinaryPrimitives.ReadInt32LittleEndian(header[24..]);
        if (rate is < 8000 or > 192000 || channels is not (1 or 2) || count < 0 || count > MaxSamples || count % channels != 0)
            return Fail<SoundShape>("header out of range", out problem);
        if (fileLength - HeaderBytes != count * 2L) return Fail<SoundShape>($"{fileLength - HeaderBytes} data bytes where {count * 2} belong", out problem);
        return new SoundShape(rate, channels, count / channels, header[22] == 1);
    }

    // The name is part of the checksum, so a file moved or copied under another sound's name is not believed.
    static void Checksum(string name, ReadOnlySpan<byte> payload, Span<byte> hash)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        sha.AppendData(System.Text.Encoding.UTF8.GetBytes(name + "\0"));
        sha.AppendData(payload);
        sha.GetHashAndReset(hash);
    }

    static T? Fail<T>(string why, out string problem) where T : class
    {
        problem = why;
        return null;
    }
}

/// <summary>The shape of a cached sound: enough to time it without reading its samples.</summary>
public sealed record SoundShape(int SampleRate, int Channels, int Frames, bool IsLoop);
