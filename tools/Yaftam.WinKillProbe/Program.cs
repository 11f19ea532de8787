using Yaftam.Economy.Currency;
using Yaftam.Economy.Preferences;
using Yaftam.Level;
using Yaftam.Level.Controller;
using Yaftam.Level.Objects;
using Yaftam.Outcome.Dialogs;
using Yaftam.Outcome.Win;
using Yaftam.Platform.Testing;
using Yaftam.Scenes.Level;

// Usage: Yaftam.WinKillProbe <store file>
// Plays level 1 on a real store file: every open target is found as a tap would find it, the win dialog's count
// runs, the button is pressed, "coins N" (the balance the press should leave) and "pressed" are printed, and the
// process then waits without another frame until it is killed. Whatever the press wrote is on disk only if the
// press itself saved it.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Yaftam.WinKillProbe <store file>");
    return 2;
}

using var headless = new HeadlessWorld();
SettingsStorePrefs.AttachTo(headless.World, args[0]);
HO_Game.CurrentLevel = 1;
LevelScenes.Register(headless.World);
headless.World.Scenes.Load(LevelScenes.Simple);
headless.StepUntil(() => GameManager.Instance is { completeSearchObjectProcess: true } && !Yaftam.Outcome.Curtain.Curtain.InputBlocked, 60 * 60);
for (int i = 0; i < 20 && HO_TipHandler.Instance is { } tip; i++) { tip.TapBtnClick(); headless.StepSeconds(0.2f); }
var manager = GameManager.Instance!;
while (manager.AvailableObject.Count > 0)
{
    HO_ObjectManager.Instance!.ObjectTouchEvent.Invoke(manager.AvailableObject[0].Object);
    headless.StepSeconds(2.5f);
}
headless.StepUntil(() => HO_UiDialogManager.Instance?.CurrentDialogObj?.GetComponentInChildren<HO_WinDialog>() is { winDialogButton.Interactable: true }, 60 * 60);
var dialog = HO_UiDialogManager.Instance!.CurrentDialogObj!.GetComponentInChildren<HO_WinDialog>()!;
int expectedCoins = CurrencyController.GetBalance() + dialog._rewardCoins;
dialog.WinDialogButtonOnClick();
Console.Out.WriteLine($"coins {expectedCoins}");
Console.Out.WriteLine("pressed");
Console.Out.Flush();
Thread.Sleep(Timeout.Infinite);
return 0;
