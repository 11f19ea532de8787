namespace Yaftam.Platform.Text;

/// <summary>Invisible marks that fix the direction of a neutral character where the line's own would misplace it.</summary>
public static class BidiMarks
{
    /// <summary>
    /// Before a sign and its number ("+۶۰", "-۵") in a right-to-left line: the sign stays on the number's left,
    /// as it is read, instead of moving to its right.
    /// </summary>
    public const string LeftToRight = "\u200E";
}
