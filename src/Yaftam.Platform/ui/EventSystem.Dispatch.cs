/*
 * Turns the object hit in a frame into handler calls. Process runs UpdateHover first, then Press,
 * Drag and Release as the pointer state demands; a tap that begins and ends within one frame goes
 * through Press and Release together. Press stores the click and drag targets, Drag may cancel the
 * click, and Release uses what is left and then clears it.
 */
using System.Numerics;

namespace Yaftam.Platform.UI;

public sealed partial class EventSystem
{
    void UpdateHover(GameObject? hit)
    {
        var chain = new List<GameObject>();
        for (var t = hit?.Transform; t is not null; t = t.Parent) chain.Add(t.GameObject);
        foreach (var old in hoverChain.ToArray())
            if (!chain.Contains(old) && old.IsAlive) Send<IPointerExitHandler>(old, h => h.OnPointerExit(Pointer));
        // Reversed so that parents enter before their children, while the exits above run from the
        // child up. Moving from A/B to A/C sends an exit to B and an enter to C; A is in both
        // chains and hears nothing.
        var entered = chain.Where(o => !hoverChain.Contains(o)).Reverse().ToArray();
        hoverChain.Clear();
        hoverChain.AddRange(chain);
        foreach (var obj in entered) Send<IPointerEnterHandler>(obj, h => h.OnPointerEnter(Pointer));
    }

    void Press(GameObject? hit)
    {
        Pointer.IsPressed = true;
        Pointer.Dragging = false;
        Pointer.PressPosition = Pointer.Position;
        // With no select handler under the pointer this passes null, so pressing empty space
        // clears the selection.
        SetSelected(FindHandler<ISelectHandler>(hit));
        var down = FindHandler<IPointerDownHandler>(hit);
        if (down is not null) Send<IPointerDownHandler>(down, h => h.OnPointerDown(Pointer));
        clickTarget = FindHandler<IPointerClickHandler>(hit);
        Pointer.PointerPress = down ?? clickTarget;
        Pointer.PointerDrag = FindHandler<IDragHandler>(hit);
    }

    void Drag(GameObject? hit)
    {
        var target = Pointer.PointerDrag;
        if (target is null || !target.IsAlive) return;
        if (!Pointer.Dragging)
        {
            if (Vector2.Distance(Pointer.Position, Pointer.PressPosition) < DragThreshold) return;
            Pointer.Dragging = true;
            // Another element takes the gesture (a list dragged under a button): the press ends without a click.
            if (clickTarget is not null && clickTarget != target) clickTarget = null;
            if (Pointer.PointerPress is { } pressed && pressed != target)
            {
                // Up is sent now and the press forgotten, so Release does not send a second one.
                Send<IPointerUpHandler>(pressed, h => h.OnPointerUp(Pointer));
                Pointer.PointerPress = null;
            }
            Send<IBeginDragHandler>(target, h => h.OnBeginDrag(Pointer));
        }
        if (Pointer.Delta != Vector2.Zero) Send<IDragHandler>(target, h => h.OnDrag(Pointer));
    }

    void Release(GameObject? hit)
    {
        if (Pointer.PointerPress is { IsAlive: true } pressed) Send<IPointerUpHandler>(pressed, h => h.OnPointerUp(Pointer));
        var click = clickTarget;
        // The handler is searched for again from the release point, so sliding between two
        // children of one button still clicks.
        if (click is { IsAlive: true } && FindHandler<IPointerClickHandler>(hit) == click)
            Send<IPointerClickHandler>(click, h => h.OnPointerClick(Pointer));
        if (Pointer.Dragging && Pointer.PointerDrag is { IsAlive: true } dragged)
            Send<IEndDragHandler>(dragged, h => h.OnEndDrag(Pointer));
        Pointer.IsPressed = false;
        Pointer.Dragging = false;
        Pointer.PointerPress = null;
        Pointer.PointerDrag = null;
        clickTarget = null;
    }

    /// <summary>The first object from <paramref name="start"/> up its parents with an enabled handler of this kind.</summary>
    static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
            foreach (var b in t.GameObject.Behaviours)
                if (b is T && b.IsActiveAndEnabled) return t.GameObject;
        return null;
    }

    void Send<T>(GameObject target, Action<T> call) where T : class
    {
        // Loops over a copy because a handler may add or remove behaviours; a throw is logged, so
        // later handlers and the clean-up in Release still run.
        foreach (var b in target.Behaviours.ToArray())
        {
            if (b is not T handler || !b.IsActiveAndEnabled) continue;
            try { call(handler); }
            catch (Exception e) { root.World.Log.Error($"{typeof(T).Name} on '{target.Name}' threw: {e}"); }
        }
    }
}
