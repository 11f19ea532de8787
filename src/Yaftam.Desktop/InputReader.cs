using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using NumVector2 = System.Numerics.Vector2;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;
using Yaftam.Platform.Input;

namespace Yaftam.Desktop;

/// <summary>
/// Copies the window's mouse (SDL's window state, else MonoGame's), MonoGame's keyboard and touch state into the world's <see cref="InputState"/> once per frame.
/// The left mouse button also drives touch 0, so touch-only code works with a mouse; real fingers use ids from 1.
/// </summary>
sealed class InputReader
{
    static readonly (XnaKeys From, Key To)[] keyMap = BuildKeyMap();

    /// <summary>Every MonoGame key the game listens to and the game key it becomes.</summary>
    internal static IReadOnlyList<(XnaKeys From, Key To)> KeyMap => keyMap;

    readonly System.Text.StringBuilder typed = new();
    int lastWheel;
    bool wheelKnown;
    bool mouseTouchDown;

    /// <summary>Characters the window received since the last frame (hooked to the window's text input).</summary>
    public void OnTextInput(char character)
    {
        if (!char.IsControl(character)) typed.Append(character);
    }

    public void Read(InputState input, bool hasFocus)
    {
        ReadKeys(input, Keyboard.GetState());
        ReadMouse(input, Mouse.GetState(), hasFocus);
        ReadTouches(input);
        input.TypedText = typed.ToString();
        typed.Clear();
    }

    static void ReadKeys(InputState input, KeyboardState keys)
    {
        foreach (var (from, to) in keyMap)
        {
            // A tap that went down and up again since the last frame counts as down for this one.
            if (SdlPressWatch.TakeKey(to) | keys.IsKeyDown(from)) input.PressKey(to);
            else input.ReleaseKey(to);
        }
    }

    void ReadMouse(InputState input, MouseState mouse, bool hasFocus)
    {
        // Position and buttons from SDL's window state where it can be read: MonoGame's may hold a drag still.
        var held = SdlMouseState.TryRead() ?? new SdlMouseState.Reading(mouse.X, mouse.Y,
            mouse.LeftButton == ButtonState.Pressed, mouse.MiddleButton == ButtonState.Pressed, mouse.RightButton == ButtonState.Pressed);
        var position = new NumVector2(held.X, held.Y);
        // A click that went down and up again since the last frame counts as down for this one, where it went down.
        bool quickLeft = SdlPressWatch.TakePress(1, out int pressX, out int pressY) && !held.Left;
        bool quickMiddle = SdlPressWatch.TakePress(2, out _, out _);
        bool quickRight = SdlPressWatch.TakePress(3, out _, out _);
        if (quickLeft) position = new NumVector2(pressX, pressY);
        input.MousePosition = position;
        bool left = hasFocus && (held.Left || quickLeft);
        input.SetMouseButton(MouseButton.Left, left);
        input.SetMouseButton(MouseButton.Right, hasFocus && (held.Right || quickRight));
        input.SetMouseButton(MouseButton.Middle, hasFocus && (held.Middle || quickMiddle));
        // MonoGame counts 120 per notch; the first reading only sets the baseline.
        if (wheelKnown) input.MouseWheel = (mouse.ScrollWheelValue - lastWheel) / 120f;
        lastWheel = mouse.ScrollWheelValue;
        wheelKnown = true;
        if (left || mouseTouchDown) input.SetTouch(0, position, left);
        mouseTouchDown = left;
    }

    static void ReadTouches(InputState input)
    {
        TouchCollection touches;
        try { touches = TouchPanel.GetState(); }
        catch (InvalidOperationException) { return; } // no touch device set up on this machine
        foreach (var touch in touches)
        {
            bool down = touch.State is TouchLocationState.Pressed or TouchLocationState.Moved;
            input.SetTouch(1 + Math.Abs(touch.Id % 1_000_000), new NumVector2(touch.Position.X, touch.Position.Y), down);
        }
    }

    static (XnaKeys, Key)[] BuildKeyMap()
    {
        var map = new List<(XnaKeys, Key)>
        {
            (XnaKeys.Escape, Key.Escape), (XnaKeys.Space, Key.Space), (XnaKeys.Back, Key.Backspace), (XnaKeys.Enter, Key.Enter),
            (XnaKeys.Tab, Key.Tab), (XnaKeys.Left, Key.Left), (XnaKeys.Right, Key.Right), (XnaKeys.Up, Key.Up),
            (XnaKeys.Down, Key.Down), (XnaKeys.Delete, Key.Delete), (XnaKeys.Home, Key.Home), (XnaKeys.End, Key.End),
            (XnaKeys.F11, Key.F11),
        };
        for (int i = 0; i < 26; i++) map.Add((XnaKeys.A + i, Key.A + i));
        for (int i = 0; i < 10; i++) map.Add((XnaKeys.D0 + i, Key.D0 + i));
        return map.ToArray();
    }
}
