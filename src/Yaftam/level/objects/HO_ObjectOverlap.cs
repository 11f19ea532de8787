using System.Numerics;
using Yaftam.Level.Controller;
using Yaftam.Platform.Physics;

namespace Yaftam.Level.Objects;

/// <summary>
/// On the "Collider" child of every placement: reports touch shapes that overlap while objects are placed, and
/// (authoring) enlarges touch shapes too small to hit with a finger.
/// </summary>
public sealed class HO_ObjectOverlap : Behaviour, IOverlapHandler
{
    public const string ColliderName = "Collider";
    public const float MinimumArea = 0.65f;

    public void OnOverlapBegin(Collider2D self, Collider2D other)
    {
        // Both shapes of a pair report, so one overlap counts twice; the controller takes 2 off on rejection.
        if (other.GameObject.Name == ColliderName && GameManager.Instance is { } manager) manager.OverLapCounter++;
    }

    public void OnOverlapEnd(Collider2D self, Collider2D other) { }

    /// <summary>Authoring: scales up a touch shape whose first path has less than <see cref="MinimumArea"/>.</summary>
    public void FixColliderSize()
    {
        if (GetComponent<PolygonCollider2D>() is not { PathCount: > 0 } collider) return;
        float area = PolygonArea(collider.GetPath(0));
        if (area < MinimumArea)
        {
            if (area <= 0)
            {
                Log.Warning($"Touch shape of '{GroupName}' has no area and cannot be fitted.");
                return;
            }
            float scale = MinimumArea / area / 1.35f;
            if (scale < 1) scale = 1.1f;
            float old = Transform.LocalScale.X;
            Transform.LocalScale = new Vector3(scale, scale, scale);
            Log.Debug("transform.localScale.x = " + old + "ScaleSize = " + scale);
        }
        Log.Debug(area + " - " + GroupName);
    }

    string GroupName => Transform.Parent?.Parent?.Parent?.GameObject.Name ?? "";

    public static float PolygonArea(IReadOnlyList<Vector2> points)
    {
        float sum = 0;
        for (int i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return MathF.Abs(sum / 2);
    }
}
