using System.Diagnostics;

namespace Yaftam.Platform.Bridges;

/// <summary>Starts real processes; each argument is passed as one argument, so no text is ever parsed by a shell.</summary>
public sealed class SystemProcessLauncher : IProcessLauncher
{
    public void Start(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start);
    }

    /// <summary>The program and arguments that open <paramref name="url"/> in the user's browser on this system.</summary>
    public static (string Program, string[] Arguments) OpenerFor(Uri url) =>
        OperatingSystem.IsWindows() ? ("rundll32", new[] { "url.dll,FileProtocolHandler", url.AbsoluteUri }) :
        OperatingSystem.IsMacOS() ? ("open", new[] { url.AbsoluteUri }) :
        ("xdg-open", new[] { url.AbsoluteUri });
}
