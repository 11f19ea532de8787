using Yaftam.Economy.Currency;
using Yaftam.Economy.Preferences;
using Yaftam.Level;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Level.Timer;
using Yaftam.Outcome.Dialogs;
using Yaftam.Outcome.Win;
using Yaftam.Scenes.Level;
using Yaftam.Tests.Economy;

namespace Yaftam.Tests.Outcome;

/// <summary>A running level (medium hardness, a stopped countdown) with the real dialog templates.</summary>
public class LevelDialogFixture : EconomyFixture
{
    public const int MediumCoin = 35, MediumStar = 2;

    static DialogTemplateSet? templates;
    static readonly object gate = new();

    public readonly HO_ResourceControl Table;
    public readonly HO_TimerManager Timer;
    public readonly GameManager Controller;
    public readonly HO_UiDialogManager Dialogs;

    public LevelDialogFixture()
    {
        new GameObject("Level Objects") { Tag = "HO_BaseLevel" };
        Table = new GameObject("Resources").AddComponent<HO_ResourceControl>();
        Timer = new GameObject("Timer").AddComponent(new HO_TimerManager { Status = false });
        Controller = new GameObject("GameManager").AddComponent(new GameManager { Level = new HO_Level { LevelTime = 90, IndexHardnessSelect = 1 }, ResourceControl = Table });
        Dialogs = new GameObject("Dialogs").AddComponent(new HO_UiDialogManager { DialogTemplates = Templates(Headless.World) });
        Headless.Step();
    }

    // Templates hold no world state, so the tests share one set (building it draws the art once).
    static DialogTemplateSet Templates(World world)
    {
        lock (gate) return templates ??= LevelDialogTemplates.Build(world);
    }

    public void SetTimeLeft(float seconds)
    {
        Timer.secound = 90;
        Timer.timercounter = 90 - seconds;
    }

    public HO_WinDialog OpenWin(float secondsLeft)
    {
        SetTimeLeft(secondsLeft);
        Dialogs.OpenDialog(DialogType.Win, false);
        Headless.Step();
        return Dialogs.CurrentDialogObj!.GetComponent<HO_WinDialog>()!;
    }

    /// <summary>Steps until the count has finished and the button waits for the player.</summary>
    public void StepUntilReady(HO_WinDialog win) => Headless.StepUntil(() => win.winDialogButton!.Interactable, 2_000);

    public static int Balance => CurrencyController.GetBalance();
    public static int Stars => Prefs.GetInt(PrefKeys.PlayerStar);
}
