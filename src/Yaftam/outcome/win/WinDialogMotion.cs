using System.Numerics;
using Yaftam.Outcome.Gameover;
using Yaftam.Platform.Animation;
using Yaftam.Platform.Tweening;
using Yaftam.Platform.UI;

namespace Yaftam.Outcome.Win;

/// <summary>
/// What the win dialog's animation states show: "Show" (after "Start") pops the panel in, "Close" (after "End")
/// fades it out and, when it has played through, leaves the level for home.
/// </summary>
public sealed class WinDialogMotion : Behaviour
{
    public const string ShowState = "Show", CloseState = "Close";
    public const float ShowSeconds = 0.45f, CloseSeconds = 1.6f;

    public RectTransform? Panel;
    public CanvasGroup? Group;
    public int LeaveToScene = LevelExit.HomeScene;

    /// <summary>The controller the template's animator uses: hidden → Show on "Start" → Close on "End".</summary>
    public static AnimatorController BuildController()
    {
        var controller = new AnimatorController().AddTrigger(HO_WinDialog.StartTrigger).AddTrigger(HO_WinDialog.EndTrigger);
        controller.AddState("Hidden", 0);
        controller.AddState(ShowState, ShowSeconds);
        controller.AddState(CloseState, CloseSeconds);
        controller.DefaultState = "Hidden";
        controller.AddAnyStateTransition(ShowState).WhenTrigger(HO_WinDialog.StartTrigger);
        controller.AddAnyStateTransition(CloseState).WhenTrigger(HO_WinDialog.EndTrigger);
        return controller;
    }

    protected override void OnCreated()
    {
        if (GetComponent<Animator>() is not { Controller: not null } animator) return;
        animator.OnStateEnter("Hidden", () => SetScale(0.01f));
        animator.OnStateUpdate(ShowState, t => SetScale(Easing.Evaluate(Ease.OutBack, t)));
        animator.OnStateUpdate(CloseState, t =>
        {
            float fade = Math.Clamp((t - 0.35f) / 0.65f, 0, 1);
            if (Group is not null) Group.Alpha = 1 - fade;
        });
        animator.AddNormalizedEvent(CloseState, 1f, () => LevelExit.Leave(LeaveToScene));
    }

    void SetScale(float s)
    {
        if (Panel is { IsAlive: true }) Panel.Transform.LocalScale = new Vector3(s, s, 1);
    }
}
