namespace Yaftam.Platform.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>9-slice: corners keep their size, edges stretch along one axis, the middle along both.</summary>
    Sliced,
    /// <summary>Only a part is shown, by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}
