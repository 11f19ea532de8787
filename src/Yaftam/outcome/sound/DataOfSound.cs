/*
 * Plays one-shot clips through a single audio source, Band, for callers that reach the bank
 * through the static Instance. Each public method passes its own clip field to Play, so a new
 * sound takes a field and a method. The slot is filled on the bank's first frame, so Instance can
 * still be null while a scene is being set up.
 */
using Yaftam.Platform.Audio;

namespace Yaftam.Outcome.Sound;

/// <summary>A fixed bank of named clips for the home screen and the word game, each played as a one-shot.</summary>
public sealed class DataOfSound : Behaviour
{
    static readonly InstanceSlot<DataOfSound> instance = new();

    public static DataOfSound? Instance => instance.Value;

    public AudioSource? Band;
    public AudioClip? EditObjectTouch, TrueAct, WinPuzzle, EndTask, NewAyeh, NewAyehOut, OpenPopUp, NewDay, Click,
        GameOverVostrix, WinVostrix, ShuffleVostrix, HitVostrix, HitVostrixGameOver, ClosePanel;

    /// <summary>
    /// The first bank to get here keeps the slot; a later one stays alive but does not replace it.
    /// </summary>
    protected override void OnFirstFrame() => instance.Value ??= this;

    protected override void OnDestroyed() => instance.ClearIf(this);

    void Play(AudioClip? clip) => Band?.PlayOneShot(clip);

    public void PlayEditObjectTouch() => Play(EditObjectTouch);
    public void TrueActPlay() => Play(TrueAct);
    public void WinPazzlePlay() => Play(WinPuzzle);
    public void EndTaskPlay() => Play(EndTask);
    public void NewAyehPlay() => Play(NewAyeh);
    public void NewAyehOutPlay() => Play(NewAyehOut);
    public void OpenPopUpPlay() => Play(OpenPopUp);
    public void NewDayPlay() => Play(NewDay);
    public void ClickPlay() => Play(Click);
    public void GameOverVostrixPlay() => Play(GameOverVostrix);
    public void WinVostrixPlay() => Play(WinVostrix);
    public void ShuffleVostrixPlay() => Play(ShuffleVostrix);
    public void HitVostrixPlay() => Play(HitVostrix);
    public void HitVostrixPlayGameOver() => Play(HitVostrixGameOver);
    public void ClosePanelPlay() => Play(ClosePanel);
}
