/*
 * Local position, rotation and scale are the stored state; the world matrix is a cache built on
 * demand from them and the parent's matrix. Changing a local value marks this node and its
 * descendants dirty, and the next read rebuilds what it needs up the chain. World-space setters
 * convert through the parent and end in the local setters. Child order lives in the parent's list,
 * while the order of root objects is left to GameObject.
 */
using System.Numerics;

namespace Yaftam.Platform.Core;

/// <summary>
/// Place of a scene object: local position, rotation and scale relative to the parent, and the sibling order
/// among the parent's children (which is also the drawing order of interface elements).
/// Rotations are Euler degrees applied Z, then X, then Y; 2-D content only ever turns about Z.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = new();
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 localToWorld;
    bool dirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Transform Root => Parent?.Root ?? this;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Building a matrix from a quaternion presumes unit length, so the value is normalized
        // here.
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(localRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (dirty)
            {
                // System.Numerics multiplies row vectors, so the leftmost matrix applies first:
                // scale, rotate, translate, then the parent. A child at local (1, 0, 0) under a
                // parent at (10, 0, 0) with scale 2 lands at (12, 0, 0).
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation)
                    * Matrix4x4.CreateTranslation(localPosition);
                localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                dirty = false;
            }
            return localToWorld;
        }
    }

    /// <summary>
    /// A zero scale on any axis leaves the matrix without an inverse; identity is returned then,
    /// and points pass through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        // In a quaternion product the right operand turns first, so the local rotation applies
        // before the parent's. The setter undoes the parent's part with its inverse.
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    /// <summary>World scale as the product of the scales up the chain (exact when rotations do not skew).</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? GameObject.RootIndex();
        set
        {
            if (Parent is null) { GameObject.SetRootIndex(value); return; }
            var list = Parent.children;
            list.Remove(this);
            // The index is clamped after the removal, so it counts positions among the other
            // siblings. Moving A in [A, B, C] to int.MaxValue clamps to 2 and gives [B, C, A].
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public Transform? Find(string childName)
    {
        foreach (var child in children)
            if (child.GameObject.Name == childName) return child;
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>Moves this object under a new parent; by default it keeps its place in the world.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlace = true)
    {
        if (parent == Parent) return;
        // A cycle would make the recursive walks up the parents, such as Root and LocalToWorld,
        // run without end.
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant.");
        // World values and the active state depend on the old parent chain, so they must be read
        // before Parent changes.
        Vector3 position = Position;
        Quaternion rotation = Rotation;
        Vector3 scale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;

        if (Parent is not null) Parent.children.Remove(this);
        else GameObject.DetachFromRoots();
        Parent = parent;
        if (parent is not null) parent.children.Add(this);
        else GameObject.AttachToRoots();

        if (keepWorldPlace)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Dividing by the new parent's scale keeps the world size: world scale 4 under a
            // parent of scale 2 becomes local 2.
            LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        // With keepWorldPlace false no local setter has run, yet the cached matrix still reflects
        // the old parent.
        MarkDirty();
        GameObject.HierarchyActivationChanged(wasActive);
    }

    /// <summary>
    /// Under a parent scale of zero the world value is kept as it is, which avoids infinity or NaN.
    /// </summary>
    static float Divide(float a, float b) => b == 0 ? a : a / b;

    void MarkDirty()
    {
        // Only a dirty leaf returns early; a node with children passes the mark down, because
        // their matrices include its own.
        if (dirty && children.Count == 0) return;
        dirty = true;
        foreach (var child in children) child.MarkDirty();
    }

    internal void DetachChild(Transform child) => children.Remove(child);
}

static class EulerMath
{
    const float Deg = 180f / MathF.PI;

    /// <summary>
    /// Yaw, pitch and roll are the Y, X and Z angles in that order, in radians; dividing by Deg
    /// converts, so 90 becomes about 1.5708.
    /// </summary>
    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y / Deg, degrees.X / Deg, degrees.Z / Deg);

    public static Vector3 ToEuler(Quaternion q)
    {
        // Inverse of yaw(Y)·pitch(X)·roll(Z); angles come back in [0, 360).
        float sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        // Rounding can push the sine just past 1, where Asin gives NaN, so the pitch is pinned to
        // 90 degrees with the sine's sign.
        float pitch = MathF.Abs(sinPitch) >= 1f ? MathF.CopySign(MathF.PI / 2, sinPitch) : MathF.Asin(sinPitch);
        float yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(Wrap(pitch * Deg), Wrap(yaw * Deg), Wrap(roll * Deg));
    }

    static float Wrap(float angle)
    {
        angle %= 360f;
        if (angle < 0) angle += 360f;
        // Values within 0.0001 of a full turn snap to 0, so noise does not show as 359.99995; -90
        // comes back as 270.
        return MathF.Abs(angle - 360f) < 1e-4f || MathF.Abs(angle) < 1e-4f ? 0f : angle;
    }
}
