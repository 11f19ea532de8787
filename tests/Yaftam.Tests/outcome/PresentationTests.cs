/*
 * Checks the moving parts of the outcome screens: paths made of UI nodes, flights along points,
 * and the flying coins. Nodes are placed in canvas units while paths and flights work in screen
 * units, so expected values are scaled where the two meet. Positions are compared with a tolerance
 * through Vector2Comparer.
 */
using Yaftam.Outcome.Presentation;
using Yaftam.Platform.Animation;
using Yaftam.Tests.Economy;

namespace Yaftam.Tests.Outcome;

public class PresentationTests : EconomyFixture
{
    readonly RectTransform canvas;

    public PresentationTests() => canvas = UiBuilder.Canvas("Canvas").RectTransform;

    /// <summary>
    /// Centres a 10 by 10 element on the point: Node(100, 100) gets a rectangle starting at 95, 95.
    /// </summary>
    RectTransform Node(float x, float y) => UiBuilder.Element(canvas.Transform, "node", new UiRect(x - 5, y - 5, 10, 10));

    [Fact]
    public void An_empty_path_gives_no_points_and_starts_at_the_origin()
    {
        var path = new CompassPath();
        Assert.Empty(path.GetPath());
        Assert.Equal(Vector2.Zero, path.GetStartNode());
    }

    [Fact]
    public void A_path_lists_its_nodes_in_order_and_follows_a_moved_start()
    {
        var path = new CompassPath();
        path.nodes.AddRange(new[] { Node(100, 100), Node(900, 100), Node(900, 500) });
        var scale = canvas.GetComponent<Canvas>()!.Scale;
        var points = path.GetPath();
        Assert.Equal(3, points.Length);
        Assert.Equal(new Vector2(900, 500) * scale, new Vector2(points[2].X, points[2].Y), new Vector2Comparer());

        // Set in screen units, so no scale is applied; the path must read the node's present
        // position and not one kept from GetPath.
        path.nodes[0].SetScreenPivot(new Vector2(40, 30));
        Assert.Equal(new Vector2(40, 30), path.GetStartNode(), new Vector2Comparer());
    }

    [Fact]
    public void A_flight_ends_on_the_last_point()
    {
        var flyer = Node(0, 0);
        UiFlight.Along(flyer, new[] { new Vector3(300, 80, 0), new Vector3(600, 400, 0) }, 1f);
        Headless.StepSeconds(1.1f);
        Assert.Equal(new Vector2(600, 400), flyer.ScreenPivot, new Vector2Comparer());
    }

    [Fact]
    public void Flying_coins_play_fly_after_the_wait_and_end_with_the_animation()
    {
        var coins = new GameObject("Coins");
        coins.AddComponent<RectTransform>();
        var animator = coins.AddComponent(new Animator { Controller = HO_FlyingCoins.BuildController(0.5f) });
        // The wait is 0.1 s: three frames are still within it, another 0.1 s passes it, and the
        // last 0.6 s outlasts the 0.5 given to the controller, after which the object is inactive.
        var flying = coins.AddComponent(new HO_FlyingCoins { movingTime = 0.1f });
        Headless.Step();
        flying.StartRoutine(flying.StartFlying());
        Headless.Step(3);
        Assert.False(animator.GetCurrentStateInfo().IsName(HO_FlyingCoins.FlyState));
        Headless.StepSeconds(0.1f);
        Assert.True(animator.GetCurrentStateInfo().IsName(HO_FlyingCoins.FlyState));
        Assert.True(coins.ActiveSelf);
        Headless.StepSeconds(0.6f);
        Assert.False(coins.ActiveSelf);
    }

    sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.5f;
        /// <summary>
        /// Vectors that count as equal must share a hash, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
