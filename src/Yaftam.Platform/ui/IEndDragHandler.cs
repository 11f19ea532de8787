namespace Yaftam.Platform.UI;

/// <summary>Told when the dragging pointer is lifted.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}
