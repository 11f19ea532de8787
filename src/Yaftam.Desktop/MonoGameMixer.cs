using Microsoft.Xna.Framework.Audio;
using Yaftam.Platform.Audio;
using Yaftam.Platform.Core;

namespace Yaftam.Desktop;

/// <summary>
/// Plays the world's sound through MonoGame: one <see cref="SoundEffect"/> per clip, made on its first play and
/// kept, and one <see cref="SoundEffectInstance"/> per voice.
/// </summary>
/// <remarks>
/// World thread only. Finished one-shot voices are reclaimed on the next start, so a long session does not hold
/// on to device voices; stopping or changing a voice that already ended or was reclaimed does nothing. A voice
/// the device refuses (too many at once, a broken clip) is logged and handed out as a number that plays nothing,
/// never thrown at the game.
/// </remarks>
public sealed class MonoGameMixer : IAudioMixer, IDisposable
{
    readonly Log log;
    readonly Dictionary<int, SoundEffect> effects = new();
    readonly Dictionary<int, SoundEffectInstance> voices = new();
    readonly HashSet<int> failedClips = new();
    int nextId;

    public MonoGameMixer(Log log) => this.log = log;

    /// <summary>Voices the device holds now (playing, paused or not yet reclaimed).</summary>
    public int LiveVoices => voices.Count;

    /// <summary>Sound buffers made so far: one per clip played.</summary>
    public int CachedClips => effects.Count;

    public int Start(AudioClip clip, float volume, bool loop)
    {
        int id = ++nextId;
        Reclaim();
        if (EffectFor(clip) is not { } effect) return id;
        try
        {
            var instance = effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Clamp(volume);
            instance.Play();
            voices[id] = instance;
        }
        catch (Exception e) when (e is InstancePlayLimitException or InvalidOperationException or NoAudioHardwareException)
        {
            log.Warning($"Sound '{clip.Name}' could not start: {e.GetType().Name}: {e.Message}");
        }
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var instance) && !instance.IsDisposed) instance.Volume = Clamp(volume);
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var instance)) return;
        Release(instance);
    }

    public void StopAll()
    {
        foreach (var instance in voices.Values) Release(instance);
        voices.Clear();
    }

    public void Dispose()
    {
        StopAll();
        foreach (var effect in effects.Values) effect.Dispose();
        effects.Clear();
    }

    SoundEffect? EffectFor(AudioClip clip)
    {
        if (effects.TryGetValue(clip.Id, out var effect)) return effect;
        if (failedClips.Contains(clip.Id)) return null;
        if (clip.Frames == 0)
        {
            failedClips.Add(clip.Id);
            log.Warning($"Sound '{clip.Name}' has no samples; it plays nothing.");
            return null;
        }
        try
        {
            effect = new SoundEffect(ToBytes(clip.ReadSamples()), clip.SampleRate,
                clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NoAudioHardwareException or InvalidDataException or IOException)
        {
            // Told once per clip: a clip the device cannot take will not get better on the next play.
            failedClips.Add(clip.Id);
            log.Warning($"Sound '{clip.Name}' cannot be played on this device: {e.GetType().Name}: {e.Message}");
            return null;
        }
        effects[clip.Id] = effect;
        return effect;
    }

    void Reclaim()
    {
        List<int>? ended = null;
        foreach (var (id, instance) in voices)
            if (!instance.IsLooped && instance.State == SoundState.Stopped) (ended ??= new()).Add(id);
        if (ended is null) return;
        foreach (var id in ended)
        {
            voices.Remove(id, out var instance);
            instance!.Dispose();
        }
    }

    static void Release(SoundEffectInstance instance)
    {
        if (instance.IsDisposed) return;
        instance.Stop();
        instance.Dispose();
    }

    static float Clamp(float volume) => float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;

    /// <summary>16-bit little-endian PCM, as the device wants it.</summary>
    internal static byte[] ToBytes(short[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            bytes[2 * i] = (byte)samples[i];
            bytes[2 * i + 1] = (byte)(samples[i] >> 8);
        }
        return bytes;
    }
}
