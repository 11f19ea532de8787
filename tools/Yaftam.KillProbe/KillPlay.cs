using System.Globalization;
using Yaftam.Economy.Currency;
using Yaftam.Economy.Hearts;
using Yaftam.Economy.Preferences;
using Yaftam.Level;
using Yaftam.Platform.Input;
using Yaftam.Platform.Testing;
using Yaftam.Scenes;

namespace Yaftam.KillProbe;

/// <summary>
/// The kill test's child: on a real store file, wins level 1, gives level 2 up once, starts it again and plays
/// partway, then reports what has reached the disk and plays on until it is killed.
/// </summary>
static class KillPlay
{
    public const string CommittedNote = "committed";

    public static int Run(string storePath, int targets)
    {
        string full;
        try { full = Path.GetFullPath(storePath); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            Console.Error.WriteLine($"'{storePath}' is not a usable store path.");
            return 2;
        }
        if (Path.GetDirectoryName(full) is not { } folder || !Directory.Exists(folder))
        {
            Console.Error.WriteLine($"The folder for '{storePath}' does not exist.");
            return 2;
        }

        using var headless = new HeadlessWorld(echoLog: true);
        var world = headless.World;
        GameBootstrap.Configure(world, full);
        world.Scenes.Load(SceneCatalog.Splash);
        var driver = new LoopDriver(world);
        LoopDriver.Pump(headless, driver.EnterHome());
        LoopDriver.Pump(headless, driver.StartLevel());
        LoopDriver.Pump(headless, driver.FindTargets());
        LoopDriver.Pump(headless, driver.CollectWin());
        LoopDriver.Pump(headless, driver.WaitForHome());
        // Giving level 2 up once costs a heart, so the hearts on disk are not simply a new player's.
        LoopDriver.Pump(headless, driver.StartLevel());
        headless.PressKey(Key.Escape);
        LoopDriver.Pump(headless, driver.TapButton("Quit"));
        LoopDriver.Pump(headless, driver.Until(() => driver.ShowingDialog == "Quit", "the quit dialog"));
        LoopDriver.Pump(headless, driver.TapButton("Leave"));
        LoopDriver.Pump(headless, driver.WaitForHome());
        LoopDriver.Pump(headless, driver.StartLevel());
        LoopDriver.Pump(headless, driver.FindTargets(targets));
        // One more frame commits whatever the last find wrote; what is printed after it is on the disk.
        headless.Step();
        using (world.Enter())
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{CommittedNote} level={HO_Game.CurrentLevel} stars={Prefs.GetInt(PrefKeys.PlayerStar)} coins={CurrencyController.GetBalance()} hearts={MainManager.Heart.Count}"));
        Console.Out.Flush();
        // Play on: the countdown runs and the store keeps committing frame after frame, until the kill.
        for (long frame = 0; ; frame++)
        {
            headless.Step();
            if (frame % 60 == 0) { Console.Out.WriteLine($"frame {frame}"); Console.Out.Flush(); }
        }
    }
}
