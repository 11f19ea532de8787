using Yaftam.Level;
using Yaftam.Level.Controller;
using Yaftam.Outcome.Sound;

namespace Yaftam.Outcome.Dialogs;

/// <summary>
/// The step-by-step content of a tip dialog: one section per step; a tap (or the player doing what the step
/// asks) shows the next; past the last step the dialog closes. The countdown waits while a tip exists.
/// </summary>
public sealed class HO_TipHandler : Behaviour
{
    public const float TapGuardSeconds = 0.1f;

    static readonly InstanceSlot<HO_TipHandler> instance = new();

    public static HO_TipHandler? Instance => instance.Value;

    public GameObject[] SectionList = Array.Empty<GameObject>();
    public PlayOneSound? TouchSound;
    public bool ButtonActivation = true;
    public bool FirstTap = true;
    public int CurrentHelpStep;

    public int SectionIndex
    {
        get => CurrentHelpStep;
        set
        {
            if (value >= SectionList.Length) { EndTip(); return; }
            CurrentHelpStep = value;
        }
    }

    protected override void OnFirstFrame()
    {
        instance.Value = this;
        foreach (var section in SectionList) section.SetActive(false);
        CurrentHelpStep = -1;
        TapBtnClick();
    }

    protected override void OnDestroyed() => instance.ClearIf(this);

    public void TapBtnClick()
    {
        if (!ButtonActivation) return;
        ButtonActivation = false;
        Schedule("guard", TapGuardSeconds, () => ButtonActivation = true);
        SectionIndex = CurrentHelpStep + 1;
        for (int i = 0; i < SectionList.Length; i++) SectionList[i].SetActive(i == CurrentHelpStep);
        if (FirstTap) TouchSound?.PlaySound();
        FirstTap = false;
    }

    public void EndTip() => HO_UiDialogManager.Instance?.CloseDialog();

    public void OpenFreeHint()
    {
        if (GameManager.Instance is { } manager) manager.freeHintPowerUpIndex++;
    }
}
