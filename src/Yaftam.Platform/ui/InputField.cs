using System.Numerics;
using Yaftam.Platform.Input;

namespace Yaftam.Platform.UI;

/// <summary>
/// A one-line text entry. Selecting it (a press on it) starts editing; while editing it takes the characters of
/// <c>InputState.TypedText</c> (control characters are left to the keys) and the keys Backspace, Delete, Left,
/// Right, Home, End and Enter (which ends editing); held editing keys repeat. The caret is an index in logical
/// order; for right-to-left text the arrow keys move it the way they point on screen, the text renderer's measure
/// places it, and a press in the focused field puts it at the nearest character boundary.
/// The caret blinks on real time, so a paused game still shows it.
/// </summary>
public sealed partial class InputField : Selectable
{
    string text = "";
    int characterLimit;
    double blinkStart;
    Image? caret;
    Key? repeatKey;
    double repeatAt;

    /// <summary>Told the new text after every edit.</summary>
    public EventList<string> OnValueChanged { get; } = new();

    /// <summary>Told the text when editing ends (Enter, or selecting something else).</summary>
    public EventList<string> OnEndEdit { get; } = new();

    /// <summary>The widget that shows the text; the field writes its value.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown only while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public string Text
    {
        get => text;
        set => SetText(value ?? "", notify: true);
    }

    /// <summary>Most characters the text may hold; 0 for no limit. Lowering it cuts the text.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set { characterLimit = Math.Max(0, value); SetText(text, notify: true); }
    }

    public int CaretPosition { get; private set; }

    /// <summary>Blinks per second; 0 keeps the caret on.</summary>
    public float CaretBlinkRate { get; set; } = 1f;

    public float CaretWidth { get; set; } = 3f;

    public Color CaretColor { get; set; } = new(0.1f, 0.1f, 0.1f);

    public bool IsFocused { get; private set; }

    /// <summary>Real seconds a held editing key waits before it repeats.</summary>
    public float RepeatDelay { get; set; } = 0.5f;

    /// <summary>Real seconds between repeats of a held editing key.</summary>
    public float RepeatInterval { get; set; } = 0.05f;

    /// <summary>Whether the caret is drawn this frame.</summary>
    public bool CaretVisible => IsFocused && (CaretBlinkRate <= 0 ||
        ((World.Time.RealTime - blinkStart) * CaretBlinkRate) % 1.0 < 0.5);

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", notify: false);

    public void MoveCaret(int position)
    {
        CaretPosition = Math.Clamp(position, 0, text.Length);
        if (CaretPosition > 0 && CaretPosition < text.Length && char.IsLowSurrogate(text[CaretPosition])) CaretPosition--;
        RestartBlink();
    }

    void SetText(string value, bool notify)
    {
        if (characterLimit > 0 && value.Length > characterLimit) value = Cut(value, characterLimit);
        bool changed = value != text;
        text = value;
        CaretPosition = Math.Min(CaretPosition, text.Length);
        Refresh();
        if (changed && notify) OnValueChanged.Invoke(text);
    }

    /// <summary>The first <paramref name="length"/> characters, never splitting a surrogate pair.</summary>
    static string Cut(string s, int length)
    {
        if (length < s.Length && length > 0 && char.IsHighSurrogate(s[length - 1])) length--;
        return s[..length];
    }

    public override void OnSelect()
    {
        if (!IsInteractable()) return;
        IsFocused = true;
        CaretPosition = text.Length;
        RestartBlink();
        Refresh();
    }

    public override void OnDeselect() => EndEdit();

    void EndEdit()
    {
        if (!IsFocused) return;
        IsFocused = false;
        Refresh();
        OnEndEdit.Invoke(text);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Refresh();
    }

    protected override void OnDisabled()
    {
        EndEdit();
        base.OnDisabled();
    }

    void RestartBlink()
    {
        if (GameObject.World is { } world) blinkStart = world.Time.RealTime;
    }

    void Refresh()
    {
        if (TextComponent is { } t) t.Value = text;
        if (Placeholder is { } p) p.Enabled = text.Length == 0;
        PlaceCaret();
    }

    protected override void OnFrame()
    {
        if (!IsFocused) { if (caret is not null) caret.Enabled = false; return; }
        if (!IsInteractable()) { EndEdit(); return; }
        HandleTyping(World.Input);
        PlaceCaret();
    }

    void PlaceCaret()
    {
        if (TextComponent is null || GameObject.World is null) return;
        caret ??= MakeCaret(TextComponent);
        caret.Enabled = CaretVisible;
        caret.Color = CaretColor;
        var rt = caret.RectTransform;
        rt.SizeDelta = new Vector2(CaretWidth, TextComponent.FontSize * 1.2f);
        rt.AnchoredPosition = new Vector2(CaretOffset(TextComponent, CaretPosition), 0);
    }

    static Image MakeCaret(Text owner)
    {
        var obj = new GameObject("Caret", owner.Transform);
        var rt = obj.AddComponent<RectTransform>();
        rt.SetAnchor(new Vector2(0, 0.5f));
        var image = obj.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }
}
