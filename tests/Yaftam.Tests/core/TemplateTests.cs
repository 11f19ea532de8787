/*
 * Checks World.Instantiate, which copies an object together with its children and components.
 * Holder gathers the kinds of field that matter: references into the template, one reference out
 * of it, lists, a plain class and an array. The tests change a copy and then read the original to
 * see that nothing is shared. CreatedCount shows when a lifecycle begins: a template stays at 0,
 * while a copy runs its own created hook once it is active.
 */
namespace Yaftam.Tests.Core;

public class TemplateTests
{
    readonly HeadlessWorld headless = new();

    sealed class Settings { public int Value; public List<int> Items = new(); }

    sealed class Holder : Behaviour
    {
        public GameObject? Child;
        public Holder? Sibling;
        public Transform? Outside;
        public List<GameObject> Parts = new();
        public Settings Config = new();
        public int[] Numbers = { 1, 2 };
        /// <summary>
        /// Copied along with the other fields, so a copy starts from the original's count.
        /// </summary>
        public int CreatedCount;
        protected override void OnCreated() => CreatedCount++;
    }

    /// <summary>
    /// Builds an enemy with a child eye and a Holder on each. The root's Holder points at the
    /// child, at the child's Holder and at the given outside transform, so one copy shows both
    /// redirected and kept references.
    /// </summary>
    static GameObject MakeTemplate(out Holder holder, Transform outside)
    {
        var root = GameObject.CreateTemplate("enemy");
        var child = new GameObject("eye", root.Transform);
        holder = root.AddComponent<Holder>();
        var sibling = child.AddComponent<Holder>();
        holder.Child = child;
        holder.Sibling = sibling;
        holder.Outside = outside;
        holder.Parts.Add(child);
        holder.Config.Items.Add(7);
        return root;
    }

    [Fact]
    public void A_copy_is_independent_and_its_references_point_into_the_copy()
    {
        var outside = headless.Create("outside").Transform;
        var template = MakeTemplate(out var original, outside);
        Assert.Equal(0, original.CreatedCount); // templates never run

        var copy = headless.World.Instantiate(template, position: new Vector3(3, 4, 0));
        var holder = copy.GetComponent<Holder>()!;
        var eye = copy.Transform.Find("eye")!.GameObject;

        Assert.NotSame(template, copy);
        // A reference to something inside the template must lead to its counterpart in the copy,
        // whether it sits in a field or in a list; otherwise the copy would act on the template's
        // child.
        Assert.Same(eye, holder.Child);
        Assert.Same(eye.GetComponent<Holder>(), holder.Sibling);
        Assert.Same(eye, holder.Parts[0]);
        Assert.Same(outside, holder.Outside);       // outside the template: kept
        Assert.Equal(1, holder.CreatedCount);
        Assert.Equal(new Vector3(3, 4, 0), copy.Transform.Position);

        // Writes into each container of the copy. Were they shared, the original would show 5, the
        // items 7 and 8, the number 99 and an empty parts list.
        holder.Config.Value = 5;
        holder.Config.Items.Add(8);
        holder.Numbers[0] = 99;
        holder.Parts.Clear();
        Assert.Equal(0, original.Config.Value);
        Assert.Equal(new[] { 7 }, original.Config.Items);
        Assert.Equal(1, original.Numbers[0]);
        Assert.Single(original.Parts);

        var second = headless.World.Instantiate(template);
        // Two copies of one template must not share an object with each other either.
        Assert.NotSame(second.GetComponent<Holder>()!.Config, holder.Config);
    }

    [Fact]
    public void A_copy_goes_under_its_parent_and_an_inactive_original_makes_an_inactive_copy()
    {
        var parent = headless.Create("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        var template = MakeTemplate(out _, parent);
        // Switched off before copying: the copy takes over that state, and its created hook waits
        // until it is first switched on, when the count goes from 0 to 1.
        template.SetActive(false);
        var copy = headless.World.Instantiate(template, parent);
        Assert.Same(parent, copy.Transform.Parent);
        // No position is given, so the copy of a template at the origin lands exactly on its
        // parent.
        Assert.Equal(new Vector3(10, 0, 0), copy.Transform.Position);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, copy.GetComponent<Holder>()!.CreatedCount);
        copy.SetActive(true);
        Assert.Equal(1, copy.GetComponent<Holder>()!.CreatedCount);
    }

    [Fact]
    public void Copying_a_live_object_copies_its_current_state_but_not_its_lifecycle()
    {
        var live = headless.Create("live").AddComponent<Holder>();
        live.Config.Value = 3;
        // Takes the original past its first frame, so the copy is made from an object whose
        // lifecycle is well under way.
        headless.Step();
        var copy = headless.World.Instantiate(live.GameObject).GetComponent<Holder>()!;
        Assert.Equal(3, copy.Config.Value);
        Assert.Equal(2, copy.CreatedCount); // the copied count, plus the copy's own creation
    }
}
