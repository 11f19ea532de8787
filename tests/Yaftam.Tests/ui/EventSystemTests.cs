/*
 * Checks how pointer input becomes interface events: which element a point hits, which handler
 * hears the event and in what order. Each test builds a UiFixture of its own, places elements on
 * its root, drives the pointer through calls such as Down, Move, Up and Tap, and then compares the
 * names gathered by an EventRecorder or the count of a click listener. A recorder's list grows for
 * the whole test, so an assertion after a second tap also sees the events of the first. Where a
 * whole list is compared, the order of the events is part of the rule being checked.
 */
using Yaftam.Platform.Input;

namespace Yaftam.Tests.UI;

public class EventSystemTests
{
    /// <summary>
    /// The middle of the default Target rectangle, which runs from 100 to 200 on both axes, so a
    /// tap here hits a target made without a rectangle of its own.
    /// </summary>
    static readonly Vector2 Centre = new(150, 150);

    /// <summary>
    /// The image gives the raycast something to hit and the recorder on the same object hears the
    /// result. Targets made with the default rectangle cover each other exactly, so only sibling
    /// order, canvas order or groups can decide between them.
    /// </summary>
    static EventRecorder Target(Transform parent, string name, UiRect? rect = null) =>
        UiBuilder.Image(parent, name, rect ?? new UiRect(100, 100, 100, 100), Color.White).GameObject.AddComponent<EventRecorder>();

    [Fact]
    public void Topmost_target_wins_within_and_across_canvases()
    {
        using var ui = new UiFixture();
        var below = Target(ui.Root, "Below");
        var above = Target(ui.Root, "Above");
        ui.Tap(Centre);
        Assert.Contains("click", above.Events);
        Assert.DoesNotContain("click", below.Events);

        // Sorting order is compared before sibling order: Popup on the canvas with order 10 wins
        // although Above has just been moved last on its own canvas.
        var overlay = UiBuilder.Canvas("Overlay", sortingOrder: 10);
        var popup = Target(overlay.Transform, "Popup");
        above.Transform.SetAsLastSibling(); // last sibling, but on the lower canvas
        ui.Tap(Centre);
        Assert.Contains("click", popup.Events);
        // The one click is left from the first tap, which shows that the second tap did not reach
        // Above as well as Popup.
        Assert.Single(above.Events, "click");
        // RaycastAll lists hits from the top down, across canvases first and then by siblings,
        // with covered elements included.
        Assert.Equal(new[] { "Popup", "Above", "Below" }, ui.Events.RaycastAll(Centre).Select(g => g.Name));
    }

    [Theory]
    [InlineData(false, true, "Below")] // transparent group: the click falls through
    [InlineData(true, true, "Above")]
    [InlineData(true, false, "Above")] // not interactable still catches the pointer
    public void Canvas_group_blocks_or_lets_the_pointer_through(bool blocks, bool interactable, string hitName)
    {
        using var ui = new UiFixture();
        // Below lies outside the group and under Above, so it can be hit only when the group lets
        // the pointer through. The click must then agree with what Raycast returns.
        var below = Target(ui.Root, "Below");
        var group = UiBuilder.Element(ui.Root, "Group", new UiRect(0, 0, 400, 400)).GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = blocks;
        group.Interactable = interactable;
        var above = Target(group.Transform, "Above");
        ui.Tap(Centre);
        Assert.Equal(hitName, ui.Events.Raycast(Centre)?.Name);
        Assert.Equal(hitName == "Below", below.Events.Contains("click"));
        Assert.Equal(hitName == "Above", above.Events.Contains("click"));
    }

    [Fact]
    public void Ignore_parent_groups_starts_again_from_its_own_group()
    {
        using var ui = new UiFixture();
        var outer = UiBuilder.Element(ui.Root, "Outer", new UiRect(0, 0, 400, 400)).GameObject.AddComponent<CanvasGroup>();
        outer.BlocksRaycasts = false;
        var inner = UiBuilder.Element(outer.Transform, "Inner", new UiRect(0, 0, 400, 400)).GameObject.AddComponent<CanvasGroup>();
        var target = Target(inner.Transform, "T");
        // The outer group's BlocksRaycasts = false reaches the target through the inner group,
        // although the inner group itself was not told to let the pointer through.
        Assert.Null(ui.Events.Raycast(Centre));
        // From here the walk up the parents stops at the inner group, so the outer setting no
        // longer counts and the same point hits the target.
        inner.IgnoreParentGroups = true;
        Assert.Same(target.GetComponent<Image>(), ui.Events.Raycast(Centre));
    }

    [Fact]
    public void Disabled_event_system_delivers_nothing()
    {
        using var ui = new UiFixture();
        var target = Target(ui.Root, "T");
        ui.Events.Enabled = false;
        ui.Hover(Centre);
        ui.Tap(Centre);
        Assert.Empty(target.Events);
        Assert.False(ui.Events.IsPointerOverUI());
        // The exact list below also proves that nothing was stored while the system was off: the
        // earlier hover and tap add no events, and "enter" comes only with the new tap.
        ui.Events.Enabled = true;
        ui.Tap(Centre);
        Assert.Equal(new[] { "enter", "down", "up", "click" }, target.Events);
    }

    [Fact]
    public void Click_needs_down_and_up_on_the_same_element()
    {
        using var ui = new UiFixture();
        var a = Target(ui.Root, "A", new UiRect(0, 0, 100, 100));
        var b = Target(ui.Root, "B", new UiRect(300, 0, 100, 100));
        ui.Down(new Vector2(50, 50));
        ui.Up(new Vector2(350, 50)); // a 300-pixel jump with no frame between: no drag either
        // The release goes to the element that was pressed, after the pointer has left it, so A
        // hears "exit" before "up". B is merely entered; neither gets a click.
        Assert.Equal(new[] { "enter", "down", "exit", "up" }, a.Events);
        Assert.Equal(new[] { "enter" }, b.Events);
    }

    [Fact]
    public void Drag_begins_past_the_threshold_and_ends_on_release()
    {
        using var ui = new UiFixture();
        var tile = Target(ui.Root, "Tile");
        ui.Down(Centre);
        ui.Move(Centre + new Vector2(2, 0)); // under the threshold
        ui.Move(Centre + new Vector2(12, 0));
        ui.Move(Centre + new Vector2(12, 0)); // still: no drag event
        ui.Move(Centre + new Vector2(20, 5));
        ui.Up(Centre + new Vector2(20, 5));
        // Begin-drag and the first drag come in the same move, and the still move adds nothing.
        // The tile handles both the drag and the click, so dragging does not cancel its click, and
        // end-drag comes after it.
        Assert.Equal(new[] { "enter", "down", "begin-drag", "drag", "drag", "up", "click", "end-drag" }, tile.Events);
        // Each delta is measured from the previous pointer position, not from the press: 12 − 2 =
        // 10 for the first, then (20 − 12, 5 − 0) = (8, 5).
        Assert.Equal(new[] { new Vector2(10, 0), new Vector2(8, 5) }, tile.DragDeltas);
    }

    [Fact]
    public void A_drag_taken_by_a_parent_cancels_the_childs_click()
    {
        using var ui = new UiFixture();
        var list = Target(ui.Root, "List", new UiRect(0, 0, 400, 400));
        // With the list's own image out of the raycast, only the item can be hit, so whatever the
        // list records has bubbled up from its child.
        list.GetComponent<Image>()!.RaycastTarget = false;
        var item = UiBuilder.Image(list.Transform, "Item", new UiRect(100, 100, 100, 100), Color.White)
            .GameObject.AddComponent<ClickCounter>();
        ui.Down(Centre);
        ui.Move(Centre + new Vector2(0, 30));
        ui.Up(Centre + new Vector2(0, 30));
        // The drag found its handler on the list, not on the pressed item, so the release counts
        // as the end of a scroll. The pointer is still over the item at y 180, so leaving it is
        // not the reason the click is missing.
        Assert.Equal(0, item.Clicks);
        Assert.Equal(new[] { "enter", "down", "begin-drag", "drag", "up", "end-drag" }, list.Events);
    }

    [Fact]
    public void Events_bubble_to_the_first_parent_that_handles_them()
    {
        using var ui = new UiFixture();
        var parent = Target(ui.Root, "Parent", new UiRect(0, 0, 400, 400));
        var icon = UiBuilder.Image(parent.Transform, "Icon", new UiRect(100, 100, 100, 100), Color.White);
        ui.Tap(Centre);
        Assert.Equal(new[] { "enter", "down", "up", "click" }, parent.Events);
        // Bubbling is settled per event type and looks at the handlers present at that moment:
        // once the icon handles clicks itself, the parent's click count stays at one.
        var counter = icon.GameObject.AddComponent<ClickCounter>();
        ui.Tap(Centre);
        Assert.Equal(1, counter.Clicks);
        Assert.Single(parent.Events, "click");
    }

    [Fact]
    public void Pointer_over_the_interface_counts_only_raycast_targets()
    {
        using var ui = new UiFixture();
        var image = UiBuilder.Image(ui.Root, "Backdrop", new UiRect(100, 100, 100, 100), Color.White);
        ui.Hover(Centre);
        Assert.True(ui.Events.IsPointerOverUI());
        image.RaycastTarget = false;
        // No Hover comes between the change and this question, so the answer follows the present
        // RaycastTarget and not a result kept from the last pointer move.
        Assert.False(ui.Events.IsPointerOverUI());
        image.RaycastTarget = true;
        ui.Hover(new Vector2(500, 500));
        Assert.False(EventSystem.Current!.IsPointerOverUI());
    }

    [Fact]
    public void Button_clicks_only_while_interactable()
    {
        using var ui = new UiFixture();
        var button = UiBuilder.Button(ui.Root, "Play", new UiRect(100, 100, 100, 100), "بازی");
        int clicks = 0;
        button.OnClick.Add(() => clicks++);
        ui.Tap(Centre);
        button.Interactable = false;
        ui.Tap(Centre);
        button.Interactable = true;
        // The button's own flag is on again, so this third tap is stopped only by the group on the
        // same object. Of three taps, the first alone counts.
        button.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        ui.Tap(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Mouse_without_touches_clicks_too_and_a_tap_within_one_frame_counts()
    {
        using var ui = new UiFixture();
        var target = Target(ui.Root, "T");
        var input = ui.Headless.Input;
        input.MousePosition = Centre;
        input.SetMouseButton(MouseButton.Left, true);
        ui.Step();
        input.SetMouseButton(MouseButton.Left, false);
        ui.Step();
        // Down and up are both set before a single Step, so the input has to keep both phases;
        // keeping just the final state would lose this tap. The mouse click above used two frames,
        // which makes two clicks in all.
        input.SetTouch(0, Centre, down: true);
        input.SetTouch(0, Centre, down: false);
        ui.Step();
        Assert.Equal(2, target.Events.Count(e => e == "click"));
    }

    [Fact]
    public void Selection_follows_presses_and_clears_on_empty_space()
    {
        using var ui = new UiFixture();
        var field = UiBuilder.InputField(ui.Root, "Field", new UiRect(100, 100, 100, 100), "");
        ui.Tap(Centre);
        Assert.Same(field.GameObject, ui.Events.CurrentSelected);
        // Nothing lies at (900, 900), and a press on nothing clears the selection, which also
        // takes the focus from the field.
        ui.Tap(new Vector2(900, 900));
        Assert.Null(ui.Events.CurrentSelected);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void First_interactable_control_skips_locked_and_hidden_ones()
    {
        using var ui = new UiFixture();
        var panel = UiBuilder.Element(ui.Root, "Panel", new UiRect(0, 0, 800, 800));
        // The three buttons share one rectangle, which does no harm because the search goes
        // through the children of the panel and not through screen positions.
        UiBuilder.Button(panel.Transform, "Locked", new UiRect(0, 0, 10, 10), "").Interactable = false;
        UiBuilder.Button(panel.Transform, "Hidden", new UiRect(0, 0, 10, 10), "").GameObject.SetActive(false);
        var open = UiBuilder.Button(panel.Transform, "Open", new UiRect(0, 0, 10, 10), "");
        Assert.Same(open, Selectable.FindFirstInteractable(panel.GameObject));
        panel.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        Assert.Null(Selectable.FindFirstInteractable(panel.GameObject));
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_others_still_hear()
    {
        using var ui = new UiFixture();
        var target = Target(ui.Root, "T");
        target.GameObject.AddComponent<Thrower>();
        // The exception must not escape from Tap, or the test would end here; it is turned into an
        // error line naming the handler interface and the object.
        ui.Tap(Centre);
        Assert.Contains("click", target.Events);
        Assert.True(ui.Headless.LogLines.Contains(LogLevel.Error, "IPointerClickHandler on 'T' threw"));
    }

    /// <summary>
    /// Handles clicks only, so the enter, down and up of the same tap pass without an exception.
    /// </summary>
    sealed class Thrower : Behaviour, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData data) => throw new InvalidOperationException("boom");
    }
}
