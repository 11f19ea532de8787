namespace Yaftam.Level.Objects;

/// <summary>On overlays that must block touches on objects: while enabled, objects cannot be touched.</summary>
public sealed class HO_ItemTouchSetting : Behaviour
{
    static readonly InstanceSlot<HO_ItemTouchSetting> instance = new();

    public static HO_ItemTouchSetting? Instance => instance.Value;

    public bool EnabledItem = true;

    protected override void OnFirstFrame() => instance.Value = this;

    protected override void OnEnabled() => EnabledItem = false;

    protected override void OnDisabled() => EnabledItem = true;

    protected override void OnDestroyed()
    {
        EnabledItem = true;
        instance.ClearIf(this);
    }

    /// <summary>Whether touches on objects are allowed right now (no blocking overlay, or it is off).</summary>
    public static bool AllowsTouches => Instance is not { } blocker || blocker.EnabledItem;
}
