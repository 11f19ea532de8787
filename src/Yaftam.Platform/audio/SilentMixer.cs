namespace Yaftam.Platform.Audio;

/// <summary>
/// A mixer with no output: it keeps a record of every voice started, its volume and whether it was stopped.
/// Tests read it; the game runs on it when there is no sound device.
/// </summary>
public sealed class SilentMixer : IAudioMixer
{
    readonly List<MixerVoice> voices = new();
    readonly Dictionary<int, MixerVoice> byId = new();
    int nextId;

    /// <summary>How many voices the record keeps; older ones are forgotten, so a long silent session does not
    /// grow without end.</summary>
    public int HistoryLimit { get; init; } = 4096;

    /// <summary>The voices started, oldest first (at most <see cref="HistoryLimit"/>).</summary>
    public IReadOnlyList<MixerVoice> Voices => voices;

    /// <summary>Voices started and not stopped (the mixer cannot tell when a clip ends; sources can).</summary>
    public IEnumerable<MixerVoice> Unstopped => voices.Where(v => !v.Stopped);

    public int StopAllCount { get; private set; }

    public int Start(AudioClip clip, float volume, bool loop)
    {
        var voice = new MixerVoice(++nextId, clip, volume, loop);
        voices.Add(voice);
        byId[voice.Id] = voice;
        if (voices.Count > Math.Max(1, HistoryLimit))
        {
            byId.Remove(voices[0].Id);
            voices.RemoveAt(0);
        }
        return voice.Id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (byId.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public void Stop(int voice)
    {
        if (byId.TryGetValue(voice, out var v)) v.Stopped = true;
    }

    public void StopAll()
    {
        StopAllCount++;
        foreach (var v in voices) v.Stopped = true;
    }

    /// <summary>Forgets the record (voice numbers keep counting up).</summary>
    public void Clear()
    {
        voices.Clear();
        byId.Clear();
    }
}
