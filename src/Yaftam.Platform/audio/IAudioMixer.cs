namespace Yaftam.Platform.Audio;

/// <summary>
/// What plays sound: the desktop host's output device, or <see cref="SilentMixer"/>. Audio sources find it in
/// the world's services (<c>world.Services.Get&lt;IAudioMixer&gt;()</c>); register it before the first scene.
/// </summary>
/// <remarks>
/// Called on the world's thread only. A voice is one play of one clip; the mixer frees a non-looping voice by
/// itself when the clip ends, so stopping or changing a voice that has already ended must be harmless.
/// Volumes are final (source volume, one-shot scale and mute already applied), 0 to 1.
/// </remarks>
public interface IAudioMixer
{
    /// <summary>Starts <paramref name="clip"/> at once and returns a handle for the voice (never 0).</summary>
    int Start(AudioClip clip, float volume, bool loop);

    void SetVolume(int voice, float volume);

    void Stop(int voice);

    /// <summary>Silences every voice, as when the game quits.</summary>
    void StopAll();
}
