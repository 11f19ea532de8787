namespace Yaftam.Platform.UI;

/// <summary>
/// Overrides what a layout group reads from an element. A negative size means "not set": the group then asks
/// the element's own <see cref="ILayoutSize"/> (text, image with a sprite, nested group), and with no answer
/// counts 0 (a group that should keep children's sizes is told not to control them).
/// </summary>
public sealed class LayoutElement : Behaviour
{
    /// <summary>The group leaves this element where it is and does not count it.</summary>
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1;
    public float MinHeight { get; set; } = -1;
    public float PreferredWidth { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;

    /// <summary>Shares of the space left once every element has its preferred size.</summary>
    public float FlexibleWidth { get; set; } = -1;
    public float FlexibleHeight { get; set; } = -1;

    internal float Min(UiAxis axis) => axis == UiAxis.Horizontal ? MinWidth : MinHeight;
    internal float Preferred(UiAxis axis) => axis == UiAxis.Horizontal ? PreferredWidth : PreferredHeight;
    internal float Flexible(UiAxis axis) => axis == UiAxis.Horizontal ? FlexibleWidth : FlexibleHeight;
}
