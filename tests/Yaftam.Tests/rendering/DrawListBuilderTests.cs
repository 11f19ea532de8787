/*
 * Checks how DrawListBuilder runs its registered contributors: by draw order, with ties in
 * registration order, and with a failing one kept from spoiling the rest. The nested Contributor
 * adds a pass carrying its own name, so the pass names of a built list show who ran and when.
 */
namespace Yaftam.Tests.Rendering;

public class DrawListBuilderTests
{
    sealed class Contributor(string name, int order, bool throws = false) : IDrawContributor
    {
        public int DrawOrder { get; set; } = order;
        public bool Throws { get; set; } = throws;

        public void Contribute(DrawList list)
        {
            // The pass is added before the throw, so a failing contributor has already changed the
            // list and the builder must take that pass out again.
            list.Passes.Add(new DrawPass { Name = name });
            if (Throws) throw new InvalidOperationException("broken " + name);
        }
    }

    [Fact]
    public void Contributors_run_in_draw_order_and_equal_orders_keep_registration_order()
    {
        using var scene = new RenderScene();
        var builder = DrawListBuilder.Of(scene.World);
        var late = new Contributor("canvas b", 1000);
        builder.Register(late);
        builder.Register(new Contributor("canvas a", 1000));
        builder.Register(new Contributor("overlay", 2000));
        scene.Camera("camera");
        // The camera pass leads although its camera was made last, because its order is 0.
        Assert.Equal(new[] { "camera", "canvas b", "canvas a", "overlay" }, builder.Build().Passes.Select(p => p.Name));
        // Changed after registration, so the order must be read at each build.
        late.DrawOrder = 3000;
        Assert.Equal(new[] { "camera", "canvas a", "overlay", "canvas b" }, builder.Build().Passes.Select(p => p.Name));
    }

    [Fact]
    public void A_failing_contributor_is_logged_once_and_leaves_no_half_pass()
    {
        using var scene = new RenderScene();
        var builder = DrawListBuilder.Of(scene.World);
        var broken = new Contributor("broken", 10, throws: true);
        builder.Register(broken);
        builder.Register(new Contributor("fine", 20));
        // Three failing builds must leave one error in the log, not three.
        for (int i = 0; i < 3; i++) Assert.Equal(new[] { "fine" }, builder.Build().Passes.Select(p => p.Name));
        Assert.Single(scene.Headless.LogLines.Errors, e => e.Message.Contains("broken broken"));
        // A failure does not unregister the contributor; its pass returns once it stops throwing.
        broken.Throws = false;
        Assert.Equal(new[] { "broken", "fine" }, builder.Build().Passes.Select(p => p.Name));
    }

    [Fact]
    public void The_render_system_registers_itself_once_at_order_zero()
    {
        using var scene = new RenderScene();
        scene.Camera("one");
        scene.Camera("two");
        // Two cameras share one contributor, which makes a pass for each.
        var only = Assert.Single(DrawListBuilder.Of(scene.World).Contributors);
        Assert.Equal(0, only.DrawOrder);
    }
}
