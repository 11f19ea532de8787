namespace Yaftam.Level.Modes;

/// <summary>The same level with every name in the dock written backwards.</summary>
public sealed class HO_InverseMod : NameModeBase
{
    protected override string DockName(string objectName) => ConvertToInverseText(objectName);

    /// <summary>The text's UTF-16 code units in reverse order.</summary>
    public static string ConvertToInverseText(string text)
    {
        var units = text.ToCharArray();
        Array.Reverse(units);
        return new string(units);
    }
}
