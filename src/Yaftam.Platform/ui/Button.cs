namespace Yaftam.Platform.UI;

/// <summary>A pressable control: <see cref="OnClick"/> runs when a press and release land on it while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public EventList OnClick { get; } = new();

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
