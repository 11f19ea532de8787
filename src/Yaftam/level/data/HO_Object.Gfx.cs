using Yaftam.Platform;

namespace Yaftam.Level;

public sealed partial class HO_Object
{
    public HO_GFX? gfx;

    /// <summary>
    /// Joins the dispatcher's touch notification and live list, and finds its highlight. A placement starts when
    /// the level controller first shows it.
    /// </summary>
    protected internal override void OnFirstFrame()
    {
        if (HO_ObjectManager.Instance is { } manager)
        {
            manager.ObjectTouchEvent.Add(ObjectTouchEvent);
            if (!manager.objectList.Contains(this)) manager.objectList.Add(this);
        }
        gfx = GetComponentInChildren<HO_GFX>(includeInactive: true);
    }

    // Only this placement's own subscription goes: the other placements still want their touches.
    protected internal override void OnDestroyed()
    {
        if (HO_ObjectManager.Instance is { } manager)
        {
            manager.ObjectTouchEvent.Remove(ObjectTouchEvent);
            manager.objectList.Remove(this);
        }
    }

    partial void StopBlinking() => gfx?.Blinking(0);
}
