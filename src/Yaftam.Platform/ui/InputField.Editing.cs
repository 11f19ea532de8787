using System.Globalization;
using System.Text;
using Yaftam.Platform.Input;
using Yaftam.Platform.Text;

namespace Yaftam.Platform.UI;

public sealed partial class InputField
{
    void HandleTyping(InputState input)
    {
        foreach (var rune in input.TypedText.EnumerateRunes())
            if (!Rune.IsControl(rune)) Insert(rune.ToString());
        bool rtl = IsRightToLeft(text);
        if (Fires(input, Key.Backspace)) DeleteBackward();
        if (Fires(input, Key.Delete)) DeleteForward();
        if (Fires(input, Key.Left)) Step(rtl ? +1 : -1);
        if (Fires(input, Key.Right)) Step(rtl ? -1 : +1);
        if (input.GetKeyDown(Key.Home)) MoveCaret(0);
        if (input.GetKeyDown(Key.End)) MoveCaret(text.Length);
        if (input.GetKeyDown(Key.Enter)) Events.SetSelected(null);
    }

    /// <summary>
    /// True when the key went down this frame or, held, is due to repeat: after <see cref="RepeatDelay"/> real
    /// seconds, every <see cref="RepeatInterval"/> (at most once a frame). The host sends no repeats of its own.
    /// </summary>
    bool Fires(InputState input, Key key)
    {
        double now = World.Time.RealTime;
        if (input.GetKeyDown(key))
        {
            repeatKey = key;
            repeatAt = now + RepeatDelay;
            return true;
        }
        if (repeatKey != key) return false;
        if (!input.GetKey(key)) { repeatKey = null; return false; }
        if (now + 1e-6 < repeatAt) return false;
        // After a long frame the next repeat is due one interval from now, not a burst to catch up.
        repeatAt = Math.Max(repeatAt + RepeatInterval, now + RepeatInterval - 1e-6);
        return true;
    }

    /// <summary>Inserts one character (two halves of a surrogate pair go in together or not at all).</summary>
    void Insert(string piece)
    {
        if (characterLimit > 0 && text.Length + piece.Length > characterLimit) return;
        int at = CaretPosition;
        SetText(text.Insert(at, piece), notify: true);
        CaretPosition = Math.Min(at + piece.Length, text.Length);
        RestartBlink();
    }

    void DeleteBackward()
    {
        int at = CaretPosition;
        if (at == 0) return;
        int width = at >= 2 && char.IsLowSurrogate(text[at - 1]) && char.IsHighSurrogate(text[at - 2]) ? 2 : 1;
        CaretPosition = at - width;
        SetText(text.Remove(at - width, width), notify: true);
        RestartBlink();
    }

    void DeleteForward()
    {
        int at = CaretPosition;
        if (at >= text.Length) return;
        int width = at + 1 < text.Length && char.IsHighSurrogate(text[at]) && char.IsLowSurrogate(text[at + 1]) ? 2 : 1;
        SetText(text.Remove(at, width), notify: true);
        RestartBlink();
    }

    void Step(int direction)
    {
        int at = CaretPosition + direction;
        if (at > 0 && at < text.Length && char.IsLowSurrogate(text[at])) at += direction;
        MoveCaret(at);
    }

    /// <summary>Right to left unless the first letter with a direction is a left-to-right one (the game is Persian).</summary>
    internal static bool IsRightToLeft(string s)
    {
        foreach (char c in s)
        {
            var cat = CharUnicodeInfo.GetUnicodeCategory(c);
            if (cat is not (UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.OtherLetter))
                continue;
            return c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFEFC';
        }
        return true;
    }

    /// <summary>Puts the caret at the character boundary nearest to a press inside the field.</summary>
    public override void OnPointerDown(PointerEventData data)
    {
        if (!IsFocused || TextComponent is not { } shown || text.Length == 0) return;
        if (!shown.RectTransform.ScreenToLocal(data.Position, out var local)) return;
        float x = local.X - shown.RectTransform.Rect.Left;
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i > 0 && i < text.Length && char.IsLowSurrogate(text[i])) continue;
            float distance = MathF.Abs(CaretOffset(shown, i) - x);
            if (distance < bestDistance) { bestDistance = distance; best = i; }
        }
        MoveCaret(best);
        PlaceCaret();
    }

    /// <summary>The distance from the text box's left edge to the caret before character
    /// <paramref name="index"/>, in canvas units.</summary>
    float CaretOffset(Text shown, int index)
    {
        var rect = shown.RectTransform.Rect;
        var renderer = World.Services.Get<ITextRenderer>();
        float full = 0, before = 0;
        if (renderer is not null && text.Length > 0)
        {
            // Measured as drawn: Persian digits are not as wide as the Latin ones typed.
            string drawn = shown.AsShown(text);
            full = renderer.Measure(drawn, shown.FontSize, float.PositiveInfinity, richText: false).Width;
            before = renderer.Measure(drawn[..index], shown.FontSize, float.PositiveInfinity, richText: false).Width;
        }
        float lineLeft = shown.Alignment switch
        {
            TextAlignment.Left => 0,
            TextAlignment.Center => (rect.Width - full) / 2,
            _ => rect.Width - full,
        };
        return IsRightToLeft(text) ? lineLeft + full - before : lineLeft + before;
    }
}
