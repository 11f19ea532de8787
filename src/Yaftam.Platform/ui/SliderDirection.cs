namespace Yaftam.Platform.UI;

/// <summary>Which way the value grows; a Persian bar usually fills right to left.</summary>
public enum SliderDirection { LeftToRight, RightToLeft, TopToBottom, BottomToTop }
