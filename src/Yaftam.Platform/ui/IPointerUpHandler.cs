namespace Yaftam.Platform.UI;

/// <summary>Told when the pointer that went down on this element is lifted, wherever it is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}
