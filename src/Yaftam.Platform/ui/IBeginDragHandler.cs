namespace Yaftam.Platform.UI;

/// <summary>Told once when a press on this element has moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}
