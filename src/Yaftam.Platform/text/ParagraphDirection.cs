namespace Yaftam.Platform.Text;

/// <summary>
/// The base direction of a paragraph. <see cref="RightToLeft"/> is the game's default: a Persian sentence that
/// happens to start with a Latin word or a number must still read from the right.
/// </summary>
public enum ParagraphDirection
{
    RightToLeft,
    LeftToRight,

    /// <summary>From the first strong letter; right to left when there is none.</summary>
    Auto,
}
