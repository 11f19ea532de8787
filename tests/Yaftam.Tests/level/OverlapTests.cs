/*
 * Checks how touch shapes keep placed objects apart and how small ones grow. The first test gives
 * three placements box colliders, two of them overlapping, and runs the manager's generation
 * routine until its callback fires. The second calls the size correction directly on a square of
 * known area and reads the resulting scale.
 */
using Yaftam.Level;
using Yaftam.Level.Data;
using Yaftam.Level.Objects;
using Yaftam.Platform.Physics;

namespace Yaftam.Tests.Level;

public class OverlapTests
{
    /// <summary>
    /// Nests the shape as placement, picture, collider; the collider object carries the name and
    /// the overlap component that go with a touch shape.
    /// </summary>
    static void GiveTouchShape(HO_Object placement, Vector2 at)
    {
        placement.Transform.Position = new Vector3(at, 0);
        var picture = new GameObject("picture", placement.Transform);
        var shape = new GameObject(HO_ObjectOverlap.ColliderName, picture.Transform);
        shape.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
        shape.AddComponent<HO_ObjectOverlap>();
    }

    [Fact]
    public void A_placement_whose_touch_shape_overlaps_one_already_placed_is_rejected()
    {
        using var f = new LevelFixture(new[] { 5 }, new[] { 5 }, new[] { 5 });
        GiveTouchShape(f.Placement("kind0-0"), new Vector2(0, 0));
        // The boxes are one unit wide, so centres at 0 and 0.5 overlap by half a unit, while the
        // one at 5 stands clear.
        GiveTouchShape(f.Placement("kind1-0"), new Vector2(0.5f, 0));  // on top of the first
        GiveTouchShape(f.Placement("kind2-0"), new Vector2(5, 0));
        f.Headless.Step();
        bool done = false;
        // The callback is set before the routine starts, so the end of the run cannot be missed.
        f.Manager.OnObjectFoundComplited = () => done = true;
        f.Manager.StartRoutine(f.Manager.GenerateNewObject(3, easyMode: false));
        f.Headless.StepUntil(() => done, maxFrames: 300);

        // Three are asked for, but two of the three placements exclude each other, so only two can
        // be found.
        Assert.Equal(2, f.Manager.ObjectsFound.Count);
        Assert.Contains(f.Placement("kind2-0"), f.Manager.ObjectsFound);
        Assert.Equal(0, f.Manager.OverLapCounter);
        // Which of the two overlapping placements stays is left open; the test only requires that
        // one does.
        var shown = f.Manager.ObjectsFound.Where(o => o.Name != "kind2-0").ToList();
        Assert.Single(shown); // only one of the two overlapping ones stays
    }

    [Theory]
    [InlineData(0.5f, 1.1f)]
    [InlineData(0.3f, 1.6049f)]
    [InlineData(0.8f, 1f)]
    public void Tiny_touch_shapes_are_enlarged_when_a_scene_is_prepared(float area, float expectedScale)
    {
        using var headless = new HeadlessWorld();
        var shape = headless.Create(HO_ObjectOverlap.ColliderName);
        // The side is the square root, so the square's area equals the parameter; 0.5 is scaled by
        // 1.1, the smaller 0.3 by more, and 0.8 keeps its size.
        float side = MathF.Sqrt(area);
        shape.AddComponent<PolygonCollider2D>().SetPath(0, new[] { new Vector2(0, 0), new Vector2(side, 0), new Vector2(side, side), new Vector2(0, side) });
        var overlap = shape.AddComponent<HO_ObjectOverlap>();
        overlap.FixColliderSize();
        Assert.Equal(expectedScale, shape.Transform.LocalScale.X, 3);
    }
}
