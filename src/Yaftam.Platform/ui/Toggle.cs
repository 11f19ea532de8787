namespace Yaftam.Platform.UI;

/// <summary>An on/off control. Its <see cref="Graphic"/> (a check mark) is shown only while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool isOn;
    ToggleGroup? group;

    /// <summary>Told the new value after every change.</summary>
    public EventList<bool> OnValueChanged { get; } = new();

    public Graphic? Graphic { get; set; }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            group?.Register(this);
            if (isOn) group?.TurnedOn(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    void Set(bool value, bool notify)
    {
        if (value == isOn) { ShowGraphic(); return; }
        // In a group that must keep one on, the last one on cannot be switched off.
        if (!value && group is { } g && !g.MaySwitchOff(this)) return;
        isOn = value;
        ShowGraphic();
        if (value) group?.TurnedOn(this);
        if (notify) OnValueChanged.Invoke(value);
    }

    void ShowGraphic()
    {
        if (Graphic is { } g) g.Enabled = isOn;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ShowGraphic();
    }

    protected override void OnDestroyed() => group?.Unregister(this);

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) IsOn = !IsOn;
    }
}
