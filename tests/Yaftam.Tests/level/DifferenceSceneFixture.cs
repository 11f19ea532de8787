using System.Numerics;
using Yaftam.Level.Data;
using Yaftam.Level.View;
using Yaftam.Platform.Physics;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Level;

namespace Yaftam.Tests.Level;

/// <summary>A difference level in its split scene, with taps aimed through either half's camera.</summary>
static class DifferenceSceneFixture
{
    public const int FirstLevel = 45;

    public static LevelSceneFixture Open(int level = FirstLevel)
    {
        var f = new LevelSceneFixture(LevelScenes.Difference, level);
        f.StepUntilPlaced();
        f.DismissTips();
        return f;
    }

    public static Camera Left(this LevelSceneFixture f) => f.World.Find("Left Camera")!.GetComponent<Camera>()!;

    public static Camera Right(this LevelSceneFixture f) => f.World.Find("Right Camera")!.GetComponent<Camera>()!;

    /// <summary>A window pixel in the given half that hits the placement's touch shape and no interface element.</summary>
    public static Vector2 PointIn(this LevelSceneFixture f, HO_Object target, Camera half)
    {
        for (int attempt = 0; attempt < 2; attempt++)
        {
            if (FindPoint(f, target, half) is { } point) return point;
            // The player's camera is the left half's; the right half follows it.
            var left = f.Left();
            var p = target.Transform.Position;
            left.Transform.Position = new Vector3(p.X, p.Y, left.Transform.Position.Z);
            f.Headless.Step();
        }
        throw new InvalidOperationException($"No free point on '{target.Name}' in {half.Name}.");
    }

    static Vector2? FindPoint(LevelSceneFixture f, HO_Object target, Camera half)
    {
        var collider = target.GetComponentInChildren<PolygonCollider2D>()!;
        var box = collider.Bounds;
        var physics = Physics2D.Of(f.World);
        var events = EventSystem.Of(f.World);
        for (int iy = 1; iy < 8; iy++)
            for (int ix = 1; ix < 8; ix++)
            {
                var world = new Vector2(box.Min.X + (box.Max.X - box.Min.X) * ix / 8f, box.Min.Y + (box.Max.Y - box.Min.Y) * iy / 8f);
                if (physics.OverlapPoint(world) != collider) continue;
                var screen = half.WorldToScreen(new Vector3(world, 0));
                if (!half.ViewportContains(screen) || events.Raycast(screen) is not null) continue;
                return screen;
            }
        return null;
    }

    /// <summary>Whether the half's camera draws this placement's picture.</summary>
    public static bool Shows(this Camera half, HO_Object placement) => half.DrawsLayer(placement.Picture!.Layer);

    public static string Board(this LevelSceneFixture f) => f.Dock.BoardTxt!.Value ?? "";
}
