/*
 * Gives the UI tests a headless world with one canvas, along with components that record what the
 * event system sends them. A test builds widgets under Root, moves the pointer through the
 * helpers, then reads the widgets or a recorder. Down, Move, Up and Hover set the input and then
 * step one frame, so the event is handled before the helper returns. Draw steps nothing and shows
 * the state as it stands.
 */
using Yaftam.Platform.Text;

namespace Yaftam.Tests.UI;

/// <summary>A headless world with a 1920×1080 screen (canvas scale 1) and one canvas, plus pointer helpers.</summary>
sealed class UiFixture : IDisposable
{
    public UiFixture(bool withTextRenderer = true)
    {
        Headless.World.Screen.Resize(1920, 1080);
        // Registered before the canvas is made; with false, Renderer still exists but the world
        // has no such service from here.
        if (withTextRenderer) Headless.World.Services.Set<ITextRenderer>(Renderer);
        Canvas = UiBuilder.Canvas("Canvas");
    }

    public HeadlessWorld Headless { get; } = new();
    public FakeTextRenderer Renderer { get; } = new();
    public Canvas Canvas { get; }
    public World World => Headless.World;
    public Transform Root => Canvas.Transform;
    public EventSystem Events => EventSystem.Of(World);

    public UiFixture Step(int frames = 1) { Headless.Step(frames); return this; }

    public void Tap(Vector2 at) => Headless.Tap(at);

    public void Down(Vector2 at) { Headless.Input.SetTouch(0, at, down: true); Step(); }

    /// <summary>
    /// The same input as Down: a touch that is still down at a new place is what makes a drag.
    /// </summary>
    public void Move(Vector2 to) { Headless.Input.SetTouch(0, to, down: true); Step(); }

    public void Up(Vector2 at) { Headless.Input.SetTouch(0, at, down: false); Step(); }

    public void Hover(Vector2 at) { Headless.Input.MousePosition = at; Step(); }

    public DrawList Draw() => UiDrawing.Build(World);

    public void Dispose() => Headless.Dispose();
}

/// <summary>Writes down every pointer event it is told, in order.</summary>
sealed class EventRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Events { get; } = new();
    public List<Vector2> DragDeltas { get; } = new();

    public void OnPointerDown(PointerEventData data) => Events.Add("down");
    public void OnPointerUp(PointerEventData data) => Events.Add("up");
    public void OnPointerClick(PointerEventData data) => Events.Add("click");
    public void OnPointerEnter(PointerEventData data) => Events.Add("enter");
    public void OnPointerExit(PointerEventData data) => Events.Add("exit");
    public void OnBeginDrag(PointerEventData data) => Events.Add("begin-drag");
    /// <summary>
    /// Adds to both lists together, so the nth delta belongs to the nth "drag" entry.
    /// </summary>
    public void OnDrag(PointerEventData data) { Events.Add("drag"); DragDeltas.Add(data.Delta); }
    public void OnEndDrag(PointerEventData data) => Events.Add("end-drag");
}

/// <summary>Hears clicks only.</summary>
sealed class ClickCounter : Behaviour, IPointerClickHandler
{
    public int Clicks { get; private set; }
    public void OnPointerClick(PointerEventData data) => Clicks++;
}
