/*
 * Gives the physics tests a headless world to fill with shapes and advance by hand. Step passes
 * Frame as the length of each frame, and the constructor sets the same value as the fixed step, so
 * a count of frames is also a count of physics steps. Box, Circle and Polygon each create an
 * object, place it and return its collider, ready for queries. The scene owns its Headless world,
 * and the tests hold it in a using declaration so that Dispose ends both together.
 */
using Yaftam.Platform.Physics;

namespace Yaftam.Tests.Physics;

/// <summary>A headless world whose frames are exactly one fixed step long, with shortcuts to place shapes.</summary>
sealed class PhysicsScene : IDisposable
{
    public const float Frame = 0.02f;

    public HeadlessWorld Headless { get; } = new();

    public World World => Headless.World;

    public Physics2D Physics => Physics2D.Of(World);

    public PhysicsScene() => World.Time.FixedDeltaTime = Frame;

    /// <summary>
    /// Returns the scene itself, so calls can be chained.
    /// </summary>
    public PhysicsScene Step(int frames = 1)
    {
        Headless.Step(frames, Frame);
        return this;
    }

    public BoxCollider2D Box(string name, float x, float y, float width = 1, float height = 1, Transform? parent = null)
    {
        var obj = Headless.Create(name, parent);
        obj.Transform.Position = new Vector3(x, y, 0);
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, height);
        return box;
    }

    public CircleCollider2D Circle(string name, float x, float y, float radius)
    {
        var obj = Headless.Create(name);
        obj.Transform.Position = new Vector3(x, y, 0);
        var circle = obj.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        return circle;
    }

    /// <summary>
    /// The points are relative to position, so a polygon placed at Vector3.Zero has them as world
    /// coordinates.
    /// </summary>
    public PolygonCollider2D Polygon(string name, Vector3 position, params Vector2[] points)
    {
        var obj = Headless.Create(name);
        obj.Transform.Position = position;
        var polygon = obj.AddComponent<PolygonCollider2D>();
        polygon.Points = points;
        return polygon;
    }

    /// <summary>A U opening upwards: 3 wide, 3 tall, arms 1 thick, notch x in (-0.5, 0.5), y in (-0.5, 1.5).</summary>
    public static Vector2[] UShape() => new Vector2[]
    {
        new(-1.5f, -1.5f), new(1.5f, -1.5f), new(1.5f, 1.5f), new(0.5f, 1.5f),
        new(0.5f, -0.5f), new(-0.5f, -0.5f), new(-0.5f, 1.5f), new(-1.5f, 1.5f),
    };

    public void Dispose() => Headless.Dispose();
}

/// <summary>Writes down every overlap call it gets, as "begin self>other" or "end self>other".</summary>
sealed class OverlapRecorder : Behaviour, IOverlapHandler
{
    public List<string> Events { get; } = new();

    public void OnOverlapBegin(Collider2D self, Collider2D other) => Events.Add($"begin {self.Name}>{other.Name}");

    public void OnOverlapEnd(Collider2D self, Collider2D other) => Events.Add($"end {self.Name}>{other.Name}");
}
