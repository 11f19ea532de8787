using System.Numerics;

namespace Yaftam.Platform.Input;

public enum TouchPhase { Began, Moved, Stationary, Ended, Cancelled }

/// <summary>One finger on the screen, in screen pixels: origin at the top left of the window, y downwards.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase);

public enum MouseButton { Left = 0, Right = 1, Middle = 2 }

public enum Key
{
    None, Escape, Space, Backspace, Enter, Tab, Left, Right, Up, Down, Delete, Home, End, F11,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
}

/// <summary>
/// What the player did this frame, as one snapshot: the host (or a test) fills it before the world steps.
/// "Down" and "Up" are true only in the frame the change happened; "Held" while it lasts.
/// </summary>
public sealed class InputState
{
    readonly List<Touch> touches = new();
    readonly HashSet<Key> keysHeld = new();
    readonly HashSet<Key> keysDown = new();
    readonly HashSet<Key> keysUp = new();
    readonly bool[] mouseHeld = new bool[3];
    readonly bool[] mouseDown = new bool[3];
    readonly bool[] mouseUp = new bool[3];

    public IReadOnlyList<Touch> Touches => touches;

    public int TouchCount => touches.Count;

    public Touch GetTouch(int index) => touches[index];

    public Vector2 MousePosition { get; set; }

    /// <summary>Wheel movement this frame, in notches; positive away from the player.</summary>
    public float MouseWheel { get; set; }

    /// <summary>Characters typed this frame, for text fields.</summary>
    public string TypedText { get; set; } = "";

    public bool GetMouseButton(MouseButton b) => mouseHeld[(int)b];
    public bool GetMouseButtonDown(MouseButton b) => mouseDown[(int)b];
    public bool GetMouseButtonUp(MouseButton b) => mouseUp[(int)b];

    public bool GetKey(Key key) => keysHeld.Contains(key);
    public bool GetKeyDown(Key key) => keysDown.Contains(key);
    public bool GetKeyUp(Key key) => keysUp.Contains(key);

    /// <summary>Starts a new frame: one-frame edges clear, held things stay, touches that ended go away and the
    /// rest become stationary until moved.</summary>
    public void BeginFrame()
    {
        keysDown.Clear();
        keysUp.Clear();
        Array.Clear(mouseDown);
        Array.Clear(mouseUp);
        MouseWheel = 0;
        TypedText = "";
        touches.RemoveAll(t => t.Phase is TouchPhase.Ended or TouchPhase.Cancelled);
        for (int i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
    }

    public void PressKey(Key key)
    {
        if (keysHeld.Add(key)) keysDown.Add(key);
    }

    public void ReleaseKey(Key key)
    {
        if (keysHeld.Remove(key)) keysUp.Add(key);
    }

    public void SetMouseButton(MouseButton b, bool held)
    {
        int i = (int)b;
        if (held && !mouseHeld[i]) mouseDown[i] = true;
        if (!held && mouseHeld[i]) mouseUp[i] = true;
        mouseHeld[i] = held;
    }

    /// <summary>Puts a finger down, moves it, or lifts it: the phase follows from what the finger did before.</summary>
    public void SetTouch(int id, Vector2 position, bool down)
    {
        int index = touches.FindIndex(t => t.Id == id);
        if (index < 0)
        {
            if (down) touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
            return;
        }
        var old = touches[index];
        if (!down)
        {
            touches[index] = old with { Position = position, Delta = position - old.Position, Phase = TouchPhase.Ended };
            return;
        }
        var delta = position - old.Position;
        var phase = old.Phase == TouchPhase.Began ? TouchPhase.Began
            : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        touches[index] = old with { Position = position, Delta = old.Delta + delta, Phase = phase };
    }

    public void CancelTouches()
    {
        for (int i = 0; i < touches.Count; i++) touches[i] = touches[i] with { Phase = TouchPhase.Cancelled };
    }
}
