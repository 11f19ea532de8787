using System.Numerics;

namespace Yaftam.Platform.Physics;

// Book-keeping the physics world keeps on each collider. Copies made from a template or a live object carry
// these values over, so registration always re-checks them against the world instead of trusting them.
public abstract partial class Collider2D
{
    int shapeVersion;
    int builtVersion = -1;
    int warnedVersion = -1;
    Matrix4x4 builtMatrix;

    internal WorldShape Shape { get; private set; } = new();

    /// <summary>Creation order within the world; later colliders win ties in the topmost rule.</summary>
    internal int Serial { get; private set; }

    internal int ProxyIndex { get; set; } = -1;

    internal int DirtyEpoch { get; set; } = -1;

    internal int DirtyOrder { get; set; }

    internal int QueryStamp { get; set; }

    internal GridPlacement Grid;

    /// <summary>World Z of the object: lower is nearer to the camera.</summary>
    internal float WorldZ => builtMatrix.M43;

    /// <summary>Rebuilds the world shape if the transform or the settings changed; true when it did.</summary>
    internal bool Refresh()
    {
        var m = Transform.LocalToWorld;
        if (builtVersion == shapeVersion && m.Equals(builtMatrix)) return false;
        builtMatrix = m;
        builtVersion = shapeVersion;
        Shape.Clear();
        Build(m, Shape);
        if (!Shape.IsValid && Shape.RingCount + (Shape.IsCircle ? 1 : 0) > 0)
            WarnOnce("its world shape is not a number (check the object's position and scale); it is ignored.");
        return true;
    }

    /// <summary>Forgets what a copy inherited, so the copy is registered and placed afresh.</summary>
    internal void ResetProxy()
    {
        Shape = new WorldShape();
        builtVersion = -1;
        ProxyIndex = -1;
        DirtyEpoch = -1;
        QueryStamp = 0;
        Grid = default;
    }
}
