using System.Buffers.Binary;

namespace Yaftam.Art.Sound;

/// <summary>Writes a sound as a plain 16-bit PCM WAV file, for listening to it outside the game.</summary>
public static class WavWriter
{
    public static void Write(Stream output, SynthSound sound)
    {
        int dataBytes = sound.Samples.Length * 2;
        var header = new byte[44];
        var h = header.AsSpan();
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], (short)sound.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], sound.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], sound.SampleRate * sound.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], (short)(sound.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], dataBytes);
        output.Write(header);
        output.Write(PcmBytes.From(sound.Samples));
    }

    /// <summary>Writes <paramref name="sound"/> to <paramref name="path"/>, replacing what is there.</summary>
    public static void WriteFile(string path, SynthSound sound)
    {
        using var file = File.Create(path);
        Write(file, sound);
    }
}
