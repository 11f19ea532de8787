namespace Yaftam.Level.Modes;

/// <summary>The plain hidden-object level: the dock names (or shows) what to find.</summary>
public sealed class HO_SimpleMod : NameModeBase
{
    protected override string DockName(string objectName) => objectName;
}
