/*
 * Builds the fixed part of a level's interface: the countdown panel, the level badge, the pause
 * button and the template of the time penalty label. The visible pieces hang from one canvas
 * reached through HudRoot, and their rectangles go into the shared Coverage, so the camera learns
 * what they hide. Each build method makes its elements and hands them to the behaviour that drives
 * them. BuildHud has to run before these methods, as the piece list does.
 */
using System.Numerics;
using Yaftam.Level;
using Yaftam.Outcome.Dialogs;
using Yaftam.Platform.UI;
using TextAlignment = Yaftam.Platform.Text.TextAlignment;
using Yaftam.Level.Entry;
using Yaftam.Level.Timer;

namespace Yaftam.Scenes.Level;

public sealed partial class LevelSceneBuilder
{
    public static readonly Color Ink = new(0.22f, 0.13f, 0.08f);
    public static readonly Color Cream = new(1f, 0.97f, 0.9f);
    public static readonly Color PenaltyRed = new(0.92f, 0.2f, 0.18f);

    /// <summary>
    /// BuildHud stores its canvas in Hud, so later reads find the same one. Calling BuildHud again
    /// makes a new canvas and leaves elements already built on the old one.
    /// </summary>
    Transform HudRoot => (Hud ?? BuildHud()).Transform;

    /// <summary>
    /// Created on the first read of Coverage, then shared by this builder's pieces.
    /// </summary>
    HudCoverage? coverage;

    /// <summary>What of the window the interface covers, for the camera.</summary>
    public HudCoverage Coverage => coverage ??= new GameObject("HudCoverage").AddComponent<HudCoverage>();

    /// <summary>
    /// Pins an element to a point of its parent (0,0 top left, 1,1 bottom right) so it stays at that edge at any
    /// window shape; <paramref name="offset"/> moves it from there, y down.
    /// </summary>
    public static void Pin(RectTransform rt, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        rt.SetAnchor(anchor);
        // With the pivot equal to the anchor, the element's own matching edge lands on the point:
        // anchor (1, 0) with offset (-20, 20) leaves a 20 unit gap at the right and at the top.
        rt.Pivot = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = offset;
    }

    public HO_TimeDetector BuildTimeDetector()
    {
        // The label stays off the canvas as a template; the detector gets it together with
        // HudRoot.
        var label = GameObject.CreateTemplate("Penalty");
        var rect = label.AddComponent<RectTransform>();
        UiBuilder.Place(rect, new UiRect(0, 0, 220, 90));
        var text = UiBuilder.Label(label.Transform, "-5", 64, PenaltyRed);
        text.Bold = true;
        label.AddComponent(new HO_WarningTimer { DecTimerTxt = text });
        return new GameObject("TimeDetector").AddComponent(new HO_TimeDetector { WarningTimerOBJ = label, MainUiTransform = HudRoot });
    }

    /// <summary>Width of the countdown panel in the middle of the top bar, in interface units.</summary>
    public const float TimerWidth = 400;

    public HO_TimerManager BuildTimer()
    {
        var panel = UiBuilder.Image(HudRoot, "TimerPanel", new UiRect(0, 0, TimerWidth, 104), Color.White, Art.Skin("countdown.panel"));
        panel.Type = ImageType.Sliced;
        // Replaces the rectangle given above. The panel ends at 14 + 104 = 118, inside the 130 of
        // TopBarHeight that the controller and camera count as covered.
        Pin(panel.RectTransform, new Vector2(0.5f, 0), new Vector2(TimerWidth, 104), new Vector2(0, 14));
        Coverage.TopBar.Add(panel.RectTransform);
        var fill = UiBuilder.Image(panel.Transform, "Fill", new UiRect(22, 62, 356, 24), Color.White, Art.Skin("countdown.fill"));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // Anchored at the right, so a falling fill amount empties the bar from its left end.
        fill.FillOrigin = FillOrigin.Right;
        fill.RaycastTarget = false;
        var text = UiBuilder.Text(panel.Transform, "TimerTxt", new UiRect(60, 6, 280, 58), "", 46, Cream);
        text.Alignment = TextAlignment.Center;
        text.Bold = true;
        text.RaycastTarget = false;
        // Shares the text's centre (170 + 30 = 60 + 140 = 200) and starts hidden, so the two don't
        // overlap.
        var unlimited = UiBuilder.Image(panel.Transform, "Unlimited", new UiRect(170, 4, 60, 60), Color.White, Art.Skin("countdown.unlimited"));
        unlimited.GameObject.SetActive(false);
        var clock = UiBuilder.Image(panel.Transform, "Clock", new UiRect(330, 8, 56, 56), Color.White, Art.Skin("icon.clock"));
        clock.RaycastTarget = false;
        return new GameObject("TimerManager").AddComponent(new HO_TimerManager
        {
            TimerPnl = panel.GameObject, timerimage = fill, TimerTxt = text, UnlimitedImg = unlimited.GameObject,
        });
    }

    /// <summary>The level number on the right (where a Persian page starts) and the pause button on the left.</summary>
    public void BuildTopBar()
    {
        var badge = UiBuilder.Image(HudRoot, "LevelBadge", new UiRect(0, 0, 260, 90), Color.White, Art.Skin("panel"));
        badge.Type = ImageType.Sliced;
        Pin(badge.RectTransform, new Vector2(1, 0), new Vector2(260, 90), new Vector2(-20, 20));
        Coverage.TopBar.Add(badge.RectTransform);
        // Sits right of the number so the badge reads right to left; 120 + 124 leaves the same 16
        // unit margin as the number has at the left.
        var caption = UiBuilder.Text(badge.Transform, "Caption", new UiRect(120, 0, 124, 90), "مرحله", 38, Ink);
        caption.RaycastTarget = false;
        var number = UiBuilder.Text(badge.Transform, "Number", new UiRect(16, 0, 100, 90), "", 44, Ink);
        number.Alignment = TextAlignment.Center;
        number.Bold = true;
        number.RaycastTarget = false;
        badge.GameObject.AddComponent(new HO_CurrentLevel { levelText = number, PersianNumerals = true });

        var pause = UiBuilder.Button(HudRoot, "Pause", new UiRect(20, 20, 200, 90), "", Color.White, Art.Skin("button.normal"));
        Coverage.TopBar.Add(pause.GetComponent<RectTransform>()!);
        var label = UiBuilder.Label(pause.Transform, "توقف", 40, Cream);
        label.Bold = true;
        pause.GameObject.AddComponent(new HO_OpenDialog { DialogType = DialogType.Pause, Button = pause });
    }
}
