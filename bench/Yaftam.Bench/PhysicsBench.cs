/*
 * Times the physics of a random field of shapes in three ways: the overlap step alone, point
 * queries, and a whole world frame. Run does this for two field sizes with the same number of
 * shapes, so the difference between them comes from how densely the shapes overlap. Within Field
 * the three measurements share one world and follow each other, so the queries see the shapes
 * where the last step left them.
 */
using System.Numerics;
using Yaftam.Platform.Physics;
using Yaftam.Platform.Testing;

namespace Yaftam.Bench;

/// <summary>500 touch shapes (concave polygons and circles) with 8 of them moving, crowded and level-like.</summary>
static class PhysicsBench
{
    [Bench("physics")]
    public static void Run()
    {
        Console.WriteLine("crowded: 40 × 20 units");
        Field(40, 20);
        Console.WriteLine("level-like: 80 × 45 units");
        Field(80, 45);
    }

    static void Field(float width, float height)
    {
        using var headless = new HeadlessWorld();
        var physics = Physics2D.Of(headless.World);
        // The fixed seed gives the same sequence of numbers on each run, which keeps results
        // comparable; adding or reordering a NextSingle call changes the whole field.
        var random = new Random(7);
        var colliders = new List<Collider2D>();
        for (int i = 0; i < 500; i++)
        {
            var obj = headless.Create($"shape{i}");
            obj.Transform.Position = new Vector3(random.NextSingle() * width - width / 2, random.NextSingle() * height - height / 2, 0);
            obj.Transform.EulerAngles = new Vector3(0, 0, random.NextSingle() * 360);
            // Indices 0, 3, … 498 make 167 circles; the other 333 shapes are stars.
            if (i % 3 == 0) obj.AddComponent<CircleCollider2D>().Radius = 0.3f + random.NextSingle() * 0.4f;
            else obj.AddComponent<PolygonCollider2D>().Points = Star(10, 0.3f + random.NextSingle() * 0.5f);
            colliders.Add(obj.GetComponent<Collider2D>()!);
        }
        var movers = colliders.Take(8).ToArray();
        physics.Step();

        int frame = 0;
        void Move()
        {
            frame++;
            foreach (var m in movers)
            {
                // The serial shifts each mover along the shared path, so they do not travel as one
                // clump. The factor 0.4 keeps centres inside the field: at width 40, x stays
                // within ±16.
                float a = frame * 0.05f + m.Serial;
                m.Transform.Position = new Vector3(MathF.Cos(a) * width * 0.4f, MathF.Sin(a * 1.3f) * height * 0.4f, 0);
            }
        }

        for (int i = 0; i < 5000; i++) { Move(); physics.Step(); } // warm up, past the JIT's tiering
        var stepSamples = Stats.Sample(10_000, () => { Move(); physics.Step(); });
        Stats.Report($"overlap step, 500 colliders, 8 moving ({physics.OverlapPairCount} pairs)", stepSamples, "≤ 50 µs");

        var points = Enumerable.Range(0, 1024).Select(_ => new Vector2(random.NextSingle() * width - width / 2, random.NextSingle() * height - height / 2)).ToArray();
        int hits = 0, p = 0;
        for (int i = 0; i < 2000; i++) hits += physics.OverlapPoint(points[i % points.Length]) is null ? 0 : 1;
        // The mask wraps the index only because there are exactly 1024 points; change both
        // together.
        var querySamples = Stats.Sample(10_000, () => hits += physics.OverlapPoint(points[p++ & 1023]) is null ? 0 : 1);
        Stats.Report("point query, 500 colliders", querySamples, "≤ 10 µs");

        // The fixed step is set to the same 1/60 s that the frames below advance by.
        headless.World.Time.FixedDeltaTime = 1 / 60f;
        var frameSamples = Stats.Sample(5_000, () => { Move(); headless.World.Step(1 / 60f); });
        Stats.Report("whole frame with physics, 8 moving", frameSamples, "≤ 250 µs");
    }

    // A concave star: alternating outer and inner corners.
    static Vector2[] Star(int corners, float radius)
    {
        // Ten corners give 20 points, 18° apart, with even ones at the full radius and odd ones at
        // half of it.
        var points = new Vector2[corners * 2];
        for (int i = 0; i < points.Length; i++)
        {
            float angle = i * MathF.PI / corners;
            float r = i % 2 == 0 ? radius : radius * 0.5f;
            points[i] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
        return points;
    }
}
