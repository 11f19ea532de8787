using Yaftam.Level.Data;
using Yaftam.Platform.Physics;
using Yaftam.Platform.Rendering;

namespace Yaftam.Level.Controller;

public sealed partial class GameManager
{
    /// <summary>
    /// Shares of the picture's height along its top and bottom that the interface covers at the level's first,
    /// widest view (the top bar and the dock). Targets are never drawn there, so every open target can be seen
    /// and tapped without first panning out from under the interface. Decoys may lie there.
    /// </summary>
    public float coveredTop, coveredBottom;

    /// <summary>Whether the placement's touch shape lies wholly in the part of the picture the interface leaves free.</summary>
    public bool InPlayArea(HO_Object placement)
    {
        if (coveredTop <= 0 && coveredBottom <= 0) return true;
        if (BaseObjectsLevel?.GetComponent<SpriteRenderer>()?.WorldCorners is not { } corners) return true;
        float bottom = MathF.Min(corners.BottomLeft.Y, corners.TopRight.Y), top = MathF.Max(corners.BottomLeft.Y, corners.TopRight.Y);
        float height = top - bottom;
        float freeTop = top - coveredTop * height, freeBottom = bottom + coveredBottom * height;
        foreach (var shape in placement.GetComponentsInChildren<Collider2D>())
        {
            var box = shape.Bounds;
            if (box.Max.Y > freeTop || box.Min.Y < freeBottom) return false;
        }
        return true;
    }
}
