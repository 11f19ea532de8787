/*
 * Checks how a world looks up its objects and how transforms depend on their parents. Lookups by
 * name, tag and type pass over objects that are inactive, whether by themselves or through a
 * parent. World places combine the parent's scale, rotation and position, and a child can change
 * its own place among its siblings.
 */
namespace Yaftam.Tests.Core;

public class FindTests
{
    readonly HeadlessWorld headless = new();

    [Fact]
    public void Find_by_name_tag_and_type_sees_only_active_objects()
    {
        var shown = headless.Create("coin");
        shown.Tag = "Soundsource";
        var hidden = headless.Create("coin");
        hidden.Tag = "Soundsource";
        hidden.SetActive(false);
        var parent = headless.Create("panel");
        var child = headless.Create("button", parent.Transform);
        child.AddComponent<Recorder>();
        // Only the parent is switched off; the button's own flag is untouched, so the lookups
        // below show that a parent's state counts too.
        parent.SetActive(false);

        var world = headless.World;
        Assert.Same(shown, world.Find("coin"));
        Assert.Same(shown, world.FindWithTag("Soundsource"));
        Assert.Single(world.FindAllWithTag("Soundsource"));
        Assert.Null(world.Find("button"));
        Assert.Null(world.Find("nothing"));
        Assert.Null(world.FindWithTag("Musicsource"));
        Assert.Empty(world.FindObjectsOfType<Recorder>());
        Assert.Single(world.FindObjectsOfType<Recorder>(includeInactive: true));

        parent.SetActive(true);
        Assert.Same(child, world.Find("panel/button"));
        Assert.NotNull(parent.GetComponentInChildren<Recorder>());
        Assert.NotNull(child.GetComponentInParent<Recorder>());
    }

    [Fact]
    public void World_places_follow_the_parent_chain()
    {
        var parent = headless.Create("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = headless.Create("child", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);

        // The local (1, 0, 0) is scaled to (2, 0, 0), turned 90 degrees about Z to (0, 2, 0), then
        // moved by the parent to (10, 2, 0).
        AssertNear(new Vector3(10, 2, 0), child.Position);
        Assert.Equal(90f, child.EulerAngles.Z, 3);

        // Detaching keeps the world place by default, so the parent's scale of 2 and its 90
        // degrees move into the child's local values.
        child.SetParent(null);
        AssertNear(new Vector3(10, 2, 0), child.Position);
        Assert.Equal(90f, child.LocalEulerAngles.Z, 3);
        Assert.Equal(2f, child.LocalScale.X, 3);

        child.SetParent(parent, keepWorldPlace: true);
        AssertNear(new Vector3(1, 0, 0), child.LocalPosition);
    }

    [Fact]
    public void Sibling_index_reorders_children()
    {
        var parent = headless.Create("p").Transform;
        var a = headless.Create("a", parent).Transform;
        var b = headless.Create("b", parent).Transform;
        var c = headless.Create("c", parent).Transform;
        c.SiblingIndex = 0;
        // The order a, b, c has become c, a, b; moving a to the end gives c, b, a.
        a.SetAsLastSibling();
        Assert.Equal(new[] { "c", "b", "a" }, parent.Children.Select(t => t.GameObject.Name));
        Assert.Equal(1, b.SiblingIndex);
        // a is already a child of parent, so this would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(a));
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
