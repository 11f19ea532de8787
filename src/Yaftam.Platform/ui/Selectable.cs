namespace Yaftam.Platform.UI;

/// <summary>
/// A control the player presses: it can be made non-interactable (by itself or by a <see cref="CanvasGroup"/>
/// above it) and tints its target graphic by state. The state is read from the event system every time it is
/// drawn, so a control never stays "pressed" after the event system was switched off.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, ISelectHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by state; the control's own graphic unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected EventSystem Events => UiRoot.Of(World).EventSystem;

    /// <summary>Interactable, enabled, and no canvas group above says otherwise.</summary>
    public bool IsInteractable() =>
        Interactable && IsActiveAndEnabled && GroupState.Of(GameObject).Interactable;

    public bool IsSelected => GameObject.World is not null && Events.CurrentSelected == GameObject;

    public SelectionState State => StateWith(GroupState.Of(GameObject).Interactable);

    SelectionState StateWith(bool groupsInteractable)
    {
        if (!(groupsInteractable && Interactable && IsActiveAndEnabled)) return SelectionState.Disabled;
        var events = Events;
        if (events.Enabled && events.Pointer.IsPressed && events.Pointer.PointerPress == GameObject) return SelectionState.Pressed;
        if (events.IsHovering(GameObject)) return SelectionState.Highlighted;
        return IsSelected ? SelectionState.Selected : SelectionState.Normal;
    }

    protected override void OnCreated()
    {
        _ = RectTransform;
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnDisabled()
    {
        if (TargetGraphic is { } g) g.StateTint = Color.White;
        if (IsSelected) Events.SetSelected(null);
    }

    /// <summary>Tints the target graphic; the caller already knows whether the groups above allow interaction.</summary>
    /// <summary>The first active, interactable control at or below <paramref name="root"/>, depth first.</summary>
    public static Selectable? FindFirstInteractable(GameObject root) =>
        root.GetComponentsInChildren<Selectable>().FirstOrDefault(s => s.IsInteractable());

    internal void RefreshTint(bool groupsInteractable)
    {
        TargetGraphic ??= GetComponent<Graphic>();
        if (TargetGraphic is { } g) g.StateTint = Colors.For(StateWith(groupsInteractable));
    }

    public virtual void OnPointerDown(PointerEventData data) { }

    public virtual void OnSelect() { }

    public virtual void OnDeselect() { }
}
