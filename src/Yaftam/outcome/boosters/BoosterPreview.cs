using Yaftam.Economy.Preferences;
using Yaftam.Level.Controller;
using Yaftam.Level.Objects;
using Yaftam.Outcome.Dialogs;
using static Yaftam.Economy.Currency.CurrencyController;

namespace Yaftam.Outcome.Boosters;

/// <summary>
/// A developer's look at the level's boosters: with <see cref="Variable"/> set to "bar", all three bar boosters
/// are chosen and one object is found, so a screenshot shows the bar with its markers; with "camera" or "paint"
/// only that booster is chosen and objects are found until it fires.
/// </summary>
public sealed class BoosterPreview : Behaviour
{
    public const string Variable = "YAFTAM_PREVIEW_BOOSTERS";
    public const float CurtainSeconds = 1.5f, FindEvery = 0.8f;

    string kind = "";
    float waited;
    int found;

    public static string? Wanted() => Environment.GetEnvironmentVariable(Variable)?.Trim().ToLowerInvariant() is { Length: > 0 } v ? v : null;

    /// <summary>Chooses the boosters before the level's booster handler starts; call while the scene is built.</summary>
    public static void Choose(string kind)
    {
        var chosen = kind switch
        {
            "camera" => new[] { (HO_BoosterHandler.CameraBoosterKey, BoosterItems.BoosterCamera) },
            "paint" => new[] { (HO_BoosterHandler.PaintingCanvasBoosterKey, BoosterItems.BoosterRocket1) },
            _ => new[]
            {
                (HO_BoosterHandler.CameraBoosterKey, BoosterItems.BoosterCamera),
                (HO_BoosterHandler.PaintingCanvasBoosterKey, BoosterItems.BoosterRocket1),
                (HO_BoosterHandler.TimeBoosterKey, BoosterItems.BoosterTime),
            },
        };
        foreach (var (key, item) in chosen)
        {
            Prefs.SetInt(key, 1);
            if (GetBooster(item) < 1) SetBooster(item, 1);
        }
    }

    protected override void OnCreated() => kind = Wanted() ?? "";

    protected override void OnFrame()
    {
        if (GameManager.Instance is not { completeSearchObjectProcess: true } manager || Curtain.Curtain.InputBlocked) return;
        waited += World.Time.DeltaTime;
        if (waited < CurtainSeconds + found * FindEvery) return;
        bool done = kind switch
        {
            "camera" => !Prefs.HasKey(HO_BoosterHandler.CameraBoosterKey),
            "paint" => !Prefs.HasKey(HO_BoosterHandler.PaintingCanvasBoosterKey),
            _ => found >= 1,
        };
        if (done || manager.AvailableObject.Count == 0)
        {
            Enabled = false;
            return;
        }
        HO_TipHandler.Instance?.EndTip();
        var target = manager.AvailableObject[0].Object;
        Log.Info($"Preview: finding {target.Name}.");
        HO_ObjectManager.Instance?.ObjectTouchEvent.Invoke(target);
        found++;
    }
}
