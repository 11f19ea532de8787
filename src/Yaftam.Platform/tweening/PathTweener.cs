/*
 * Joins the transform's position at capture and the waypoints into a PathCurve that Apply samples
 * by eased progress, so Capture must run first.
 */
using System.Numerics;

namespace Yaftam.Platform.Tweening;

/// <summary>Moves a transform from where it is when it starts through the given points, at even speed.</summary>
sealed class PathTweener : Tweener
{
    readonly Transform transform;
    readonly Vector3[] waypoints;
    readonly bool curved;
    readonly bool local;
    PathCurve? path;

    public PathTweener(TweenRunner runner, Transform transform, Vector3[] waypoints, float duration, bool curved, bool local)
        : base(runner, duration, transform)
    {
        this.transform = transform;
        // Copied because the curve is built only in Capture; edits to the caller's array before
        // then would change the path.
        this.waypoints = (Vector3[])waypoints.Clone();
        this.curved = curved;
        this.local = local;
    }

    protected override bool Capture()
    {
        // Without waypoints this is the only point, and Apply keeps writing it.
        var through = new List<Vector3>(waypoints.Length + 1) { local ? transform.LocalPosition : transform.Position };
        through.AddRange(waypoints);
        path = new PathCurve(through, curved);
        return true;
    }

    protected override void Apply(float eased)
    {
        // At clamps its fraction, so an eased value of 1.1 gives the last point, not one past it.
        var value = path!.At(eased);
        if (local) transform.LocalPosition = value;
        else transform.Position = value;
    }
}
