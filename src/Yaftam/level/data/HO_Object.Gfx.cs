using Yaftam.Level.Gfx;
using Yaftam.Level.Objects;
using Yaftam.Level.Ports;

namespace Yaftam.Level.Data;

public sealed partial class HO_Object
{
    public HO_GFX? gfx;

    /// <summary>
    /// Joins the dispatcher's touch notification and live list, finds its highlight and listens for the
    /// magnifier's arrival. A placement starts when the level controller first shows it.
    /// </summary>
    protected override void OnFirstFrame()
    {
        if (HO_ObjectManager.Instance is { } manager)
        {
            manager.ObjectTouchEvent.Add(ObjectTouchEvent);
            if (!manager.objectList.Contains(this)) manager.objectList.Add(this);
        }
        gfx = GetComponentInChildren<HO_GFX>(includeInactive: true);
        LevelPorts.TargetHinted.Add(MagnifierArrived);
    }

    void MagnifierArrived((float Seconds, HO_Object Target) arrival)
    {
        if (arrival.Target.Id == Id) gfx?.Blinking(arrival.Seconds);
    }

    // Only this placement's own subscription goes: the other placements still want their touches.
    protected override void OnDestroyed()
    {
        if (HO_ObjectManager.Instance is { } manager)
        {
            manager.ObjectTouchEvent.Remove(ObjectTouchEvent);
            manager.objectList.Remove(this);
        }
        LevelPorts.TargetHinted.Remove(MagnifierArrived);
    }

    partial void StopBlinking() => gfx?.Blinking(0);
}
