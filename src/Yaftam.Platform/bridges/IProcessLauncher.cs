namespace Yaftam.Platform.Bridges;

/// <summary>Starts a program with an argument list (never through a shell).</summary>
public interface IProcessLauncher
{
    /// <summary>Throws when the program cannot be started.</summary>
    void Start(string program, IReadOnlyList<string> arguments);
}
