namespace Yaftam.Platform.UI;

/// <summary>Told when this element becomes, or stops being, the event system's selected control.</summary>
public interface ISelectHandler
{
    void OnSelect();

    void OnDeselect();
}
