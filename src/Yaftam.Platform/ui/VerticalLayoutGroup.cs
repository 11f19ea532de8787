namespace Yaftam.Platform.UI;

/// <summary>A column, top to bottom (bottom to top when reversed).</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override UiAxis MainAxis => UiAxis.Vertical;
}
