/*
 * Gives each UTF-16 unit of a paragraph an embedding level, from which its reading direction
 * follows. ResolveLevels classifies the characters, then ResolveWeak and ResolveNeutrals rewrite
 * that one array of kinds in place, and the kinds left are turned into levels. The order matters:
 * neutrals look at the settled kinds of their neighbours, so the weak pass must finish first. No
 * state is kept between calls.
 */
using System.Globalization;

namespace Yaftam.Platform.Text;

/// <summary>
/// A small bidirectional algorithm for when ICU cannot load: the weak and neutral rules of the Unicode algorithm
/// for one paragraph without explicit embeddings or isolates. Good enough for Persian mixed with numbers and Latin.
/// </summary>
public sealed class SimpleBidiResolver : IBidiResolver
{
    /// <summary>
    /// AL, NSM, ES, ET and CS are gone after ResolveWeak, WS and ON after ResolveNeutrals, so the
    /// level table only has to deal with L, R, EN and AN.
    /// </summary>
    enum Kind : byte { L, R, AL, EN, AN, ES, ET, CS, NSM, WS, ON }

    public string Name => "simple built-in";

    public byte[] ResolveLevels(string paragraph, ParagraphDirection direction, out byte paragraphLevel)
    {
        var kinds = new Kind[paragraph.Length];
        for (int i = 0; i < kinds.Length; i++) kinds[i] = Classify(paragraph[i]);
        paragraphLevel = direction switch
        {
            ParagraphDirection.LeftToRight => 0,
            ParagraphDirection.RightToLeft => 1,
            _ => FirstStrongIsLeft(kinds) ? (byte)0 : (byte)1,
        };
        Kind sos = paragraphLevel == 0 ? Kind.L : Kind.R;
        ResolveWeak(kinds, sos);
        ResolveNeutrals(kinds, sos);

        // Right-to-left text sits on odd levels, so in a right-to-left paragraph Latin and numbers
        // rise to 2. "۳ abc" there gives 2, 1, 2, 2, 2: the space lies between a number, which
        // counts as R, and an L, so it falls back to the paragraph's side.
        var levels = new byte[kinds.Length];
        for (int i = 0; i < kinds.Length; i++)
            levels[i] = (paragraphLevel, kinds[i]) switch
            {
                (0, Kind.R) => 1,
                (0, Kind.EN or Kind.AN) => 2,
                (1, Kind.L or Kind.EN or Kind.AN) => 2,
                _ => paragraphLevel,
            };
        return levels;
    }

    /// <summary>
    /// Digits and punctuation are passed over, so "12 abc" is left to right, while "12" alone or an
    /// empty text is right to left.
    /// </summary>
    static bool FirstStrongIsLeft(Kind[] kinds)
    {
        foreach (var k in kinds)
            if (k is Kind.L) return true;
            else if (k is Kind.R or Kind.AL) return false;
        return false;
    }

    static void ResolveWeak(Kind[] k, Kind sos)
    {
        // Marks take the kind of what they sit on; numbers after Arabic letters are Arabic numbers.
        Kind lastStrong = sos;
        for (int i = 0; i < k.Length; i++)
        {
            if (k[i] == Kind.NSM) k[i] = i == 0 ? sos : k[i - 1];
            if (k[i] is Kind.L or Kind.R or Kind.AL) lastStrong = k[i];
            else if (k[i] == Kind.EN && lastStrong == Kind.AL) k[i] = Kind.AN;
        }
        // Only now, because the loop above needs AL apart from R to tell which numbers become AN.
        for (int i = 0; i < k.Length; i++) if (k[i] == Kind.AL) k[i] = Kind.R;
        // A single separator between two numbers of one kind joins them ("۱۲,۵", "3.14").
        for (int i = 1; i + 1 < k.Length; i++)
        {
            // A sign joins European numbers only; a CS joins either kind, but needs the same kind
            // on both sides.
            if (k[i] == Kind.ES && k[i - 1] == Kind.EN && k[i + 1] == Kind.EN) k[i] = Kind.EN;
            else if (k[i] == Kind.CS && k[i - 1] is Kind.EN or Kind.AN && k[i + 1] == k[i - 1]) k[i] = k[i - 1];
        }
        // Terminators next to European numbers ("%50", "$3") become part of the number.
        for (int i = 0; i < k.Length; i++)
        {
            if (k[i] != Kind.ET) continue;
            int end = i;
            while (end < k.Length && k[end] == Kind.ET) end++;
            bool touchesNumber = (i > 0 && k[i - 1] == Kind.EN) || (end < k.Length && k[end] == Kind.EN);
            for (int j = i; j < end; j++) k[j] = touchesNumber ? Kind.EN : Kind.ON;
            // The loop's own i++ then lands on the first character after the run.
            i = end - 1;
        }
        for (int i = 0; i < k.Length; i++) if (k[i] is Kind.ES or Kind.CS) k[i] = Kind.ON;
        // Runs after the terminators are settled, so in "abc 50%" the percent sign is already EN
        // and turns L along with the digits.
        lastStrong = sos;
        for (int i = 0; i < k.Length; i++)
        {
            if (k[i] is Kind.L or Kind.R) lastStrong = k[i];
            else if (k[i] == Kind.EN && lastStrong == Kind.L) k[i] = Kind.L;
        }
    }

    static void ResolveNeutrals(Kind[] k, Kind sos)
    {
        for (int i = 0; i < k.Length; i++)
        {
            if (k[i] is not (Kind.WS or Kind.ON)) continue;
            int end = i;
            while (end < k.Length && k[end] is Kind.WS or Kind.ON) end++;
            Kind before = i == 0 ? sos : AsStrong(k[i - 1]);
            Kind after = end == k.Length ? sos : AsStrong(k[end]);
            // Neighbours that disagree leave the run to the paragraph's direction, as does a run
            // at an edge whose inner neighbour differs from it.
            Kind resolved = before == after ? before : sos;
            for (int j = i; j < end; j++) k[j] = resolved;
            i = end - 1;
        }
    }

    static Kind AsStrong(Kind kind) => kind is Kind.L ? Kind.L : Kind.R;

    /// <summary>
    /// The order of the tests matters: the no-break space must be caught before the whitespace
    /// test, and the direction marks before the Format category, which would make them NSM. Other
    /// format characters, such as the zero-width non-joiner, do become NSM and so follow the letter
    /// before them.
    /// </summary>
    static Kind Classify(char c)
    {
        if (c is >= '0' and <= '9' or >= '\u06F0' and <= '\u06F9') return Kind.EN;
        if (c is >= '\u0660' and <= '\u0669' or '\u066B' or '\u066C') return Kind.AN;
        if (c is '+' or '-') return Kind.ES;
        if (c is ',' or '.' or ':' or '/' or '\u00A0' or '\u060C') return Kind.CS;
        if (c is '#' or '%' or '\u00B0' or '\u066A' or '\u2030') return Kind.ET;
        // The direction marks are format characters, but strong ones: a left-to-right mark before "+۶۰" keeps the
        // sign on the number's left.
        if (c == '\u200E') return Kind.L;
        if (c == '\u200F') return Kind.R;
        if (c == '\u061C') return Kind.AL;
        var category = char.GetUnicodeCategory(c);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format) return Kind.NSM;
        if (category is UnicodeCategory.CurrencySymbol) return Kind.ET;
        if (char.IsWhiteSpace(c)) return Kind.WS;
        if (c is >= '\u0590' and <= '\u05FF' or >= '\u07C0' and <= '\u085F' or >= '\uFB1D' and <= '\uFB4F') return Kind.R;
        if (c is >= '\u0600' and <= '\u07BF' or >= '\u0860' and <= '\u08FF' or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF')
            return char.IsLetter(c) || c == '\u061F' || c == '\u061B' ? Kind.AL : Kind.ON;
        if (char.IsLetter(c) || category is UnicodeCategory.SpacingCombiningMark) return Kind.L;
        return Kind.ON;
    }
}
