namespace Yaftam.Platform.UI;

/// <summary>Told when the pointer went down and came up on this same element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}
