namespace Yaftam.Platform.UI;

/// <summary>A row; with <see cref="HorizontalOrVerticalLayoutGroup.ReverseArrangement"/> it reads right to left.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override UiAxis MainAxis => UiAxis.Horizontal;
}
