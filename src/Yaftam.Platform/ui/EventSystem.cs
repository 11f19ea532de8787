using System.Numerics;
using Yaftam.Platform.Input;

namespace Yaftam.Platform.UI;

/// <summary>
/// Delivers the pointer to the interface. At the start of every frame it reads the pointer from
/// <c>world.Input</c> (touch 0 when a finger or the mouse button is down, else the mouse), finds the topmost
/// element under it and tells handlers, in this order: exit/enter, down (with selection first), begin-drag and
/// drag, up, click, end-drag. Each event goes to the first object, from the hit element up its parents, that has
/// an enabled handler for it. A click needs the press and the release on the same handler; a drag taken by
/// another element than the one pressed cancels the click. A disabled event system delivers nothing and
/// forgets any press or hover it had.
/// </summary>
public sealed partial class EventSystem
{
    readonly UiRoot root;
    readonly List<GameObject> hoverChain = new();
    GameObject? clickTarget;
    Vector2? lastPosition;
    bool enabled = true;

    internal EventSystem(UiRoot root) => this.root = root;

    /// <summary>The event system of a world (made with its interface on first use).</summary>
    public static EventSystem Of(World world) => UiRoot.Of(world).EventSystem;

    /// <summary>The event system of the world running on this thread, if any.</summary>
    public static EventSystem? Current => World.Current is { } world ? Of(world) : null;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!value) Forget();
        }
    }

    /// <summary>How far, in window pixels, a press moves before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 5f;

    /// <summary>The pointer as of this frame.</summary>
    public PointerEventData Pointer { get; } = new();

    public GameObject? CurrentSelected { get; private set; }

    /// <summary>True when the pointer is over any interface element (any raycast target). False when disabled.</summary>
    public bool IsPointerOverUI() => enabled && Raycast(CurrentPointerPosition()) is not null;

    /// <summary>Whether the pointer is over this element or one of its children this frame.</summary>
    public bool IsHovering(GameObject obj) => enabled && hoverChain.Contains(obj);

    /// <summary>Makes a control the selected one; the old one hears it is deselected first.</summary>
    public void SetSelected(GameObject? obj)
    {
        if (obj == CurrentSelected) return;
        var old = CurrentSelected;
        CurrentSelected = obj;
        if (old is { IsAlive: true }) Send<ISelectHandler>(old, h => h.OnDeselect());
        if (obj is not null && CurrentSelected == obj) Send<ISelectHandler>(obj, h => h.OnSelect());
    }

    internal void Process()
    {
        if (!enabled) return;
        if (CurrentSelected is { } selected && (!selected.IsAlive || !selected.ActiveInHierarchy)) SetSelected(null);
        var (position, began, ended, held) = ReadPointer();
        Pointer.Delta = lastPosition is { } last ? position - last : Vector2.Zero;
        Pointer.Position = position;
        lastPosition = position;
        var hit = Raycast(position)?.GameObject;
        Pointer.Hovered = hit;
        UpdateHover(hit);

        bool tapInOneFrame = ended && !Pointer.IsPressed;
        if (began || tapInOneFrame) Press(hit);
        if (Pointer.IsPressed && held && !ended) Drag(hit);
        if (ended && Pointer.IsPressed) Release(hit);
    }

    Vector2 CurrentPointerPosition()
    {
        var input = root.World.Input;
        foreach (var t in input.Touches)
            if (t.Id == 0) return t.Position;
        return input.MousePosition;
    }

    (Vector2 Position, bool Began, bool Ended, bool Held) ReadPointer()
    {
        var input = root.World.Input;
        foreach (var t in input.Touches)
        {
            if (t.Id != 0) continue;
            bool ended = t.Phase is TouchPhase.Ended or TouchPhase.Cancelled;
            return (t.Position, t.Phase == TouchPhase.Began, ended, !ended);
        }
        return (input.MousePosition, input.GetMouseButtonDown(MouseButton.Left),
            input.GetMouseButtonUp(MouseButton.Left), input.GetMouseButton(MouseButton.Left));
    }

    void Forget()
    {
        hoverChain.Clear();
        clickTarget = null;
        Pointer.IsPressed = false;
        Pointer.Dragging = false;
        Pointer.PointerPress = null;
        Pointer.PointerDrag = null;
        Pointer.Hovered = null;
    }
}
