namespace Yaftam.Platform.UI;

/// <summary>Told every frame the dragging pointer moves.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}
