namespace Yaftam.Platform.UI;

/// <summary>Told when the pointer leaves this element and all of its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData data);
}
