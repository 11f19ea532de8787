using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Level.Dock;
using Yaftam.Level.Ports;
using Yaftam.Level.Timer;
using Yaftam.Services.Sound;

namespace Yaftam.Level.Objects;

/// <summary>
/// The object dispatcher of a level: owns the touch notification, the live placements and the dock slots, and
/// turns a touch on an open target into a collection. Its own handler is the notification's first subscriber.
/// </summary>
public sealed class HO_ObjectManager : Behaviour
{
    public const string DualObjectTag = "Dual Object";

    static readonly InstanceSlot<HO_ObjectManager> instance = new();

    public static HO_ObjectManager? Instance => instance.Value;

    public EventList<HO_Object> ObjectTouchEvent = new();
    public EventList<object> PowerUpRequestEvent = new();
    public List<HO_Object> objectList = new();
    public List<HO_ObjectUiPlaceHolder> targetUiList = new();
    public HO_Object? ReservationObject;
    public int NumberSelect;

    /// <summary>Where a collected object flies when no slot is found (the booster bar).</summary>
    public GameObject? FallbackFlightTarget;

    /// <summary>Raised after each collection, for the parts that count finds (the booster bar's word counter).</summary>
    public EventList<HO_Object> Collected = new();

    protected override void OnCreated()
    {
        if (!instance.TryClaim(this))
        {
            World.Destroy(GameObject);
            return;
        }
        ObjectTouchEvent.Add(ObjectOnTouchEvent);
    }

    protected override void OnDestroyed() => instance.ClearIf(this);

    public void ObjectOnTouchEvent(HO_Object obj)
    {
        if (obj.GameObject.CompareTag(DualObjectTag) || obj.Creator is not { IsTarget: true }) return;
        GameManager.Instance?.CollectObject(obj);
        NumberSelect++;
        Collected.Invoke(obj);
        CheckTips(HO_Game.CurrentLevel);
        LevelPorts.PlaySound(SoundKey.CollectObject);
        HO_TimeDetector.Instance?.AddTrue();
        obj.uiPlaceHolder = FallbackFlightTarget;
        var slot = targetUiList.FirstOrDefault(s => s.id == obj.Id && s.GameObject.ActiveInHierarchy);
        if (slot is not null)
        {
            slot.GetComponent<HO_ImagePlaceHolder>()?.PaintPlaceHolder();
            if (ReservationObject is not null)
            {
                Log.Debug("Reserve Tick!!");
                ReservationObject.uiPlaceHolder = slot.GameObject;
            }
            obj.uiPlaceHolder = slot.GameObject;
        }
        objectList.Remove(obj);
    }

    /// <summary>On level 1 the tutorial moves on after the first and the second find.</summary>
    public void CheckTips(int Level)
    {
        if (Level == 1 && NumberSelect is 1 or 2) LevelPorts.AdvanceTip();
    }

    /// <summary>The slot of this object (coloured in if it is a picture slot), or none.</summary>
    public GameObject? GetObjectPlaceHolder(HO_Object obj)
    {
        var slot = targetUiList.FirstOrDefault(s => s.id == obj.Id);
        if (slot is null) return null;
        slot.GetComponent<HO_ImagePlaceHolder>()?.PaintPlaceHolder();
        return slot.GameObject;
    }

    public HO_Object? GetObjectById(int Id) => objectList.FirstOrDefault(o => o.Id == Id);
}
