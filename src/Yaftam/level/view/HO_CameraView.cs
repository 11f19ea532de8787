using System.Numerics;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Platform.Physics;
using Yaftam.Platform.Rendering;

namespace Yaftam.Level.View;

/// <summary>
/// Keeps the list of open targets whose touch shape lies in the level camera's view, through a trigger box on the
/// camera that covers what it shows (resized as the camera zooms). The camera booster asks it for targets to flash.
/// </summary>
/// <remarks>
/// Every placement is tracked as its shape enters the box, open or not: targets open only after their shapes are
/// already in view (in the difference mode, all of them in the first view), so listing only the open ones as they
/// enter would miss every target of the first view. <see cref="FixObjectList"/> then keeps the open ones.
/// </remarks>
public sealed class HO_CameraView : Behaviour, IOverlapHandler
{
    static readonly InstanceSlot<HO_CameraView> instance = new();

    public static HO_CameraView? Instance => instance.Value;

    /// <summary>Open targets in view, in the order they entered it.</summary>
    public List<HO_Object> _inViewObjects = new();

    public BoxCollider2D? detectorBoxCollider;

    /// <summary>Every placement whose shape overlaps the box, open or not (once per overlap begun).</summary>
    readonly List<HO_Object> inBox = new();

    Camera? camera;

    protected override void OnFirstFrame()
    {
        if (!instance.TryClaim(this))
        {
            World.Destroy(this);
            return;
        }
        camera = GetComponent<Camera>();
        detectorBoxCollider ??= GetComponent<BoxCollider2D>() ?? GameObject.AddComponent<BoxCollider2D>();
        detectorBoxCollider.IsTrigger = true;
        detectorBoxCollider.Enabled = true;
        FitBox();
    }

    protected override void OnDestroyed() => instance.ClearIf(this);

    // After the camera manager has zoomed and kept the view inside the picture.
    protected override void OnAfterFrame() => FitBox();

    void FitBox()
    {
        if (camera is null || detectorBoxCollider is null) return;
        var size = camera.HalfExtents * 2;
        // Only a real change moves the box: a box set every frame would be tested against the scene every frame.
        if (Vector2.DistanceSquared(size, detectorBoxCollider.Size) > 1e-8f) detectorBoxCollider.Size = size;
    }

    public void OnOverlapBegin(Collider2D self, Collider2D other)
    {
        if (PlacementOf(other) is { } placement) inBox.Add(placement);
    }

    public void OnOverlapEnd(Collider2D self, Collider2D other)
    {
        if (PlacementOf(other) is { } placement) inBox.Remove(placement);
    }

    // A touch shape sits under the picture, under the placement.
    static HO_Object? PlacementOf(Collider2D collider) => collider.Transform.Parent?.Parent?.GameObject.GetComponent<HO_Object>();

    /// <summary>Keeps only the open targets in view (found ones are no longer open, though still in view).</summary>
    public void FixObjectList()
    {
        _inViewObjects.Clear();
        foreach (var placement in inBox)
            if (placement.isActive && placement.IsAlive) _inViewObjects.Add(placement);
    }

    /// <summary>
    /// Up to two open targets in view, or none when fewer than <paramref name="numberOfObject"/> are. Asked for one
    /// with only one in view, the one is returned rather than a second that is not there.
    /// </summary>
    public List<ObjectInQueue>? GetInCameraViewObjects(int numberOfObject)
    {
        Log.Debug("Touch New Object Creator!");
        FixObjectList();
        if (_inViewObjects.Count < numberOfObject || _inViewObjects.Count == 0) return null;
        Log.Debug("Touch New Object Creator! ***");
        FixObjectList();
        var found = _inViewObjects.Take(2).Select(o => new ObjectInQueue(o, o.uiPlaceHolder)).ToList();
        Log.Debug("Return Number Of Object = " + found.Count);
        return found;
    }
}
