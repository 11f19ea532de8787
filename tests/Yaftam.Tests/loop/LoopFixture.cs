using System.Numerics;
using Yaftam.Economy;
using Yaftam.Economy.Labels;
using Yaftam.Level;
using Yaftam.Level.Entry;
using Yaftam.Outcome.Curtain;
using Yaftam.Outcome.Dialogs;
using Yaftam.Outcome.Splash;
using Yaftam.Platform;
using Yaftam.Platform.Physics;
using Yaftam.Platform.Text;
using Yaftam.Platform.UI;
using Yaftam.Scenes;

namespace Yaftam.Tests.Loop;

/// <summary>
/// The whole game on a headless world, configured as the desktop host configures it, driven only through what a
/// player can do: taps on window pixels and keys.
/// </summary>
sealed class LoopFixture : IDisposable
{
    const int Patience = 60 * 40;

    public readonly HeadlessWorld Headless = new();

    public LoopFixture(string storePath = ":memory:")
    {
        GameBootstrap.Configure(World, storePath);
        Assert.True(World.Scenes.Load(SceneCatalog.Splash));
    }

    public World World => Headless.World;
    public int ActiveScene => World.Scenes.Active?.Index ?? -1;
    public bool CurtainOpen => !Curtain.InputBlocked && Curtain.Instance is { IsCovering: false };

    /// <summary>From the splash to an open home screen, through the splash's own button.</summary>
    public void EnterHome()
    {
        // The button exists from the first frame, hidden; the splash shows it once the intro has run.
        Headless.StepUntil(() => World.FindObjectOfType<HO_SplashManager>() is { ButtonsShown: true }, Patience);
        TapButton("Enter Button");
        WaitForHome();
    }

    public void WaitForHome() =>
        Assert.True(Headless.StepUntil(() => ActiveScene == SceneCatalog.Home && CurtainOpen && World.Find("Start Button") is not null, Patience) < Patience,
            "the home screen opens");

    /// <summary>Presses the home screen's start button and waits until the level's targets are placed and uncovered.</summary>
    public void StartLevel()
    {
        TapButton("Start Button");
        Assert.True(Headless.StepUntil(() => GameManager.Instance is { completeSearchObjectProcess: true } && CurtainOpen, Patience) < Patience,
            "the level opens");
        for (int i = 0; i < 20 && HO_TipHandler.Instance is { } tip; i++)
        {
            tip.TapBtnClick();
            Headless.StepSeconds(0.2f);
        }
    }

    /// <summary>Taps open targets, one at a time, until the level is won.</summary>
    public void FindEverything()
    {
        var manager = GameManager.Instance!;
        for (int guard = 0; manager.AvailableObject.Count + manager.InaccessibilityObject.Count > 0 && guard < 200; guard++)
        {
            // A waiting target opens when a found one lands in the dock.
            Headless.StepUntil(() => manager.AvailableObject.Count > 0, 60 * 5);
            var target = manager.AvailableObject[0].Object;
            Headless.Tap(ScreenPointOf(target));
            Assert.False(target.isActive, $"the tap found {target.Name}");
            Headless.StepSeconds(0.3f);
        }
        Headless.StepUntil(() => manager.iswin, 60 * 5);
    }

    public string? ShowingDialog => HO_UiDialogManager.Instance?.CurrentDialogObj?.Name;

    /// <summary>Waits for the button to be visible and pressable, then taps the middle of its rectangle.</summary>
    public void TapButton(string name)
    {
        Button? button = null;
        Headless.StepUntil(() => (button = FindButton(name)) is not null, Patience);
        Assert.True(button is not null, $"the button '{name}' shows");
        Headless.Step();
        var rect = button!.GetComponent<RectTransform>()!.ScreenRect;
        Headless.Tap(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
    }

    Button? FindButton(string name) => World.FindObjectsOfType<Button>()
        .FirstOrDefault(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy && b.Interactable
            && b.GetComponent<RectTransform>() is { } rt && rt.ScreenRect.Width > 0
            && EventSystem.Of(World).Raycast(Center(rt.ScreenRect)) is { } hit && hit.Transform.IsChildOf(b.Transform));

    static Vector2 Center(UiRect r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);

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

    Vector2 ScreenPointOf(HO_Object target)
    {
        var camera = Camera.Main(World)!;
        for (int attempt = 0; attempt < 2; attempt++)
        {
            if (FreePoint(target, camera) is { } point) return point;
            var p = target.Transform.Position;
            camera.Transform.Position = new Vector3(p.X, p.Y, camera.Transform.Position.Z);
            Headless.Step();
        }
        throw new InvalidOperationException($"No free point on '{target.Name}'.");
    }

    Vector2? FreePoint(HO_Object target, Camera camera)
    {
        var collider = target.GetComponentInChildren<PolygonCollider2D>()!;
        var box = collider.Bounds;
        var physics = Physics2D.Of(World);
        var events = EventSystem.Of(World);
        for (int iy = 1; iy < 8; iy++)
            for (int ix = 1; ix < 8; ix++)
            {
                var world = new Vector2(box.Min.X + (box.Max.X - box.Min.X) * ix / 8f, box.Min.Y + (box.Max.Y - box.Min.Y) * iy / 8f);
                if (physics.OverlapPoint(world) != collider) continue;
                var screen = camera.WorldToScreen(new Vector3(world, 0));
                if (screen.X < 0 || screen.Y < 0 || screen.X >= World.Screen.Width || screen.Y >= World.Screen.Height) continue;
                if (events.Raycast(screen) is not null) continue;
                return screen;
            }
        return null;
    }

    public void Dispose() => Headless.Dispose();
}
