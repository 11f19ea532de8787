using System.Numerics;

namespace Yaftam.Platform.UI;

/// <summary>The pointer as handlers see it: window pixels, y down.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame in window pixels (divide by the canvas scale for canvas units).</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The topmost element under the pointer this frame, if any.</summary>
    public GameObject? Hovered { get; internal set; }

    /// <summary>The element that took the press (its down handler), if any.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The element that receives drag events for this press, if any.</summary>
    public GameObject? PointerDrag { get; internal set; }
}
