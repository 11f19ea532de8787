using Yaftam.Economy.Labels;
using Yaftam.KillProbe;
using Yaftam.Level.Entry;
using Yaftam.Platform.Testing;
using Yaftam.Platform.Text;
using Yaftam.Scenes;

namespace Yaftam.Tests.Loop;

/// <summary>
/// The whole game on a headless world, configured as the desktop host configures it, driven only through what a
/// player can do: taps on window pixels and keys.
/// </summary>
sealed class LoopFixture : IDisposable
{
    public readonly HeadlessWorld Headless;
    public readonly LoopDriver Driver;

    /// <summary>A game on <paramref name="storePath"/>, its wall clock starting at <paramref name="start"/> when given.</summary>
    public LoopFixture(string storePath = ":memory:", DateTime? start = null)
    {
        Headless = new HeadlessWorld(start: start);
        GameBootstrap.Configure(World, storePath);
        Driver = new LoopDriver(World);
        Assert.True(World.Scenes.Load(SceneCatalog.Splash));
    }

    public World World => Headless.World;
    public int ActiveScene => Driver.ActiveScene;
    public string? ShowingDialog => Driver.ShowingDialog;

    public void EnterHome() => Play(Driver.EnterHome());
    public void WaitForHome() => Play(Driver.WaitForHome());
    public void StartLevel() => Play(Driver.StartLevel());
    public void FindEverything() => Play(Driver.FindTargets());
    public void CollectWin() => Play(Driver.CollectWin());
    public void TapButton(string name) => Play(Driver.TapButton(name));
    public void WaitFor(Func<bool> condition, string what) => Play(Driver.Until(condition, what));

    void Play(IEnumerable<object?> routine) => LoopDriver.Pump(Headless, routine);

    /// <summary>The numbers the home screen shows, read back from its labels.</summary>
    public (int Level, int Stars, int Coins, int Hearts) HomeLabels()
    {
        Headless.Step(2);
        var status = World.FindObjectOfType<StartLevel>()!;
        var panel = World.FindObjectOfType<HO_LoadHoGame>()!;
        var coins = World.FindObjectOfType<CurrencyBallance>()!;
        return (Number(panel.TxtXurrentLevel), Number(status.StarTxt), Number(coins.txt), Number(status.HealtTxt));
    }

    static int Number(Yaftam.Platform.UI.Text? label)
    {
        Assert.NotNull(label);
        string latin = new(PersianDigits.ToLatin(label!.Value).Where(char.IsAsciiDigit).ToArray());
        Assert.True(int.TryParse(latin, out int n), $"'{label.Value}' holds a number");
        return n;
    }

    public void Dispose() => Headless.Dispose();
}
