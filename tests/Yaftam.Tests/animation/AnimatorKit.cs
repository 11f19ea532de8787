/*
 * Gives the animator tests one shared state machine and short helpers to attach it to a new object
 * and read its state. Tests rely on its state lengths and parameter order, so a change here
 * reaches them all.
 */
using Yaftam.Platform.Animation;

namespace Yaftam.Tests.Animation;

/// <summary>A small dialog-like machine: Hidden → (Start) → Opening (1 s, once) → Shown (2 s, loop) → (End) → Hidden.</summary>
static class AnimatorKit
{
    public static AnimatorController Dialog()
    {
        var c = new AnimatorController()
            .AddTrigger("Start").AddTrigger("End").AddBool("Shine").AddInt("Selector").AddFloat("Speed");
        c.AddState("Hidden", 0.5f, loop: true).AddTransition("Opening").WhenTrigger("Start");
        var opening = c.AddState("Opening", 1f);
        // No trigger is needed: Opening leaves by itself after one full play.
        opening.AddTransition("Shown").AfterExitTime(1f);
        var shown = c.AddState("Shown", 2f, loop: true);
        shown.AddTransition("Hidden").WhenTrigger("End");
        // Start also works from Shown and plays the opening again.
        shown.AddTransition("Opening").WhenTrigger("Start");
        return c;
    }

    public static Animator Make(this HeadlessWorld h, AnimatorController controller, string name = "panel")
    {
        var animator = h.Create(name).AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    public static string State(this Animator a) => a.GetCurrentStateInfo().Name;
}
