namespace Yaftam.Platform.UI;

/// <summary>An element that knows the size it would like (a text its measured size, an image its sprite's).</summary>
public interface ILayoutSize
{
    /// <summary>Preferred size along an axis in canvas units; none when it has no opinion.</summary>
    float? PreferredSize(UiAxis axis);
}
