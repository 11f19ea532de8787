using Yaftam.Platform.Physics;

namespace Yaftam.Tests.Physics;

public class TopmostTests
{
    sealed class Painter : Behaviour, ISortKeyProvider
    {
        public SortKey SortKey { get; set; }
    }

    // A picture object carrying the draw order, with its touch shape as a child, as placements are laid out.
    static Collider2D Placement(PhysicsScene scene, string name, int layer, int order, float z)
    {
        var picture = scene.Headless.Create(name + " picture");
        picture.Transform.Position = new Vector3(0, 0, z);
        if (layer >= 0) picture.AddComponent<Painter>().SortKey = new SortKey(layer, order);
        var shape = scene.Headless.Create(name, picture.Transform).AddComponent<BoxCollider2D>();
        shape.Size = new Vector2(2, 2);
        return shape;
    }

    [Theory]
    [InlineData(0, 5, 0, 0, 1, 0, "a")]     // higher order in the same sorting layer
    [InlineData(1, 0, 0, 0, 100, 0, "a")]   // a later sorting layer beats any order
    [InlineData(0, 1, 5, -1, 0, -5, "a")]   // the sort key beats depth
    [InlineData(-1, 0, -1, -1, 0, 0, "a")]  // no sort keys: lower Z is nearer the camera
    [InlineData(0, 0, 5, -1, 0, 0, "b")]    // a zero key ties with none, so depth decides
    [InlineData(-1, 0, 0, -1, 0, 0, "b")]   // all equal: the later one
    public void The_collider_drawn_on_top_wins(int aLayer, int aOrder, float aZ, int bLayer, int bOrder, float bZ, string winner)
    {
        using var scene = new PhysicsScene();
        var a = Placement(scene, "a", aLayer, aOrder, aZ);
        var b = Placement(scene, "b", bLayer, bOrder, bZ);
        string loser = winner == "a" ? "b" : "a";

        Assert.Equal(winner, scene.Physics.OverlapPoint(Vector2.Zero)?.Name);
        Assert.Equal(new[] { winner, loser }, scene.Physics.OverlapPointAll(Vector2.Zero).Select(c => c.Name));
        Assert.Equal(winner, scene.Physics.Raycast(Vector2.Zero, Vector2.Zero, 0)?.Collider.Name);
        Assert.Equal(winner, scene.Physics.OverlapCircle(Vector2.Zero, 0.1f)?.Name);
    }

    [Fact]
    public void A_disabled_draw_order_is_not_used()
    {
        using var scene = new PhysicsScene();
        var a = Placement(scene, "a", 3, 0, 0);
        Placement(scene, "b", 1, 0, 0);
        a.Transform.Parent!.GameObject.GetComponent<Painter>()!.Enabled = false;
        Assert.Equal("b", scene.Physics.OverlapPoint(Vector2.Zero)?.Name);
    }
}
