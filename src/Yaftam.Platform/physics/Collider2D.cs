using System.Numerics;

namespace Yaftam.Platform.Physics;

/// <summary>
/// A 2-D shape on a scene object, seen by the world's <see cref="Physics2D"/> while the collider is enabled and
/// its object is active in the hierarchy. The world shape follows the object's transform (position, rotation
/// about Z, scale, negative and unequal scales included), projected on the XY plane; it is rebuilt only when the
/// transform or the collider's own settings changed.
/// </summary>
/// <remarks>
/// Switching the collider or its object off makes it invisible to queries at once; overlaps it was part of end
/// at the next physics step. A collider that is a trigger reports overlaps like any other, but point, ray and
/// shape queries skip triggers unless <see cref="Physics2D.QueriesHitTriggers"/> is set.
/// </remarks>
public abstract partial class Collider2D : Behaviour
{
    Vector2 offset;

    private protected Collider2D() { }

    /// <summary>A sensing volume: reports overlaps, and is skipped by queries unless they ask for triggers.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Shift of the shape in the object's local units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { offset = value; ShapeChanged(); }
    }

    /// <summary>World bounds of the current shape.</summary>
    public Aabb2D Bounds
    {
        get
        {
            Refresh();
            return Shape.Bounds;
        }
    }

    /// <summary>Whether the world point lies inside (or on the edge of) this collider's current shape.</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        Refresh();
        return Shape.Contains(worldPoint);
    }

    /// <summary>Whether this collider's current shape overlaps (or touches) the other's.</summary>
    public bool IsTouching(Collider2D other)
    {
        Refresh();
        other.Refresh();
        return ShapeOverlap.Test(Shape, other.Shape);
    }

    protected sealed override void OnCreated()
    {
        if (GameObject.World is { } world) Serial = Physics2D.Of(world).NextSerial();
    }

    protected sealed override void OnEnabled()
    {
        if (GameObject.World is { } world) Physics2D.Of(world).Add(this);
    }

    protected sealed override void OnDisabled()
    {
        if (GameObject.World is { } world) Physics2D.Of(world).Remove(this);
    }

    /// <summary>Writes the shape in world units for the object's local-to-world matrix.</summary>
    private protected abstract void Build(in Matrix4x4 localToWorld, WorldShape shape);

    /// <summary>Called by setters so the cached world shape is rebuilt on next use.</summary>
    private protected void ShapeChanged() => shapeVersion++;

    /// <summary>Maps a local point through the object's matrix onto the world XY plane.</summary>
    private protected static Vector2 ToWorld(in Matrix4x4 m, Vector2 local) =>
        new(local.X * m.M11 + local.Y * m.M21 + m.M41, local.X * m.M12 + local.Y * m.M22 + m.M42);

    /// <summary>Logs a problem with this collider's settings once per change of its settings.</summary>
    private protected void WarnOnce(string problem)
    {
        if (warnedVersion == shapeVersion) return;
        warnedVersion = shapeVersion;
        GameObject.World?.Log.Warning($"{GetType().Name} on '{Name}': {problem}");
    }
}
