using System.Runtime.CompilerServices;

namespace Yaftam.Tests.Support;

/// <summary>
/// Points every place the game keeps files at a temporary folder of this test run, before any test starts, so
/// no test and no child process it starts (they inherit the environment) can reach the player's own saves and
/// caches, whatever a test forgets to pass. A test that needs its own folders still sets them itself.
/// </summary>
static class TestRunFolders
{
    public static string Root { get; private set; } = "";

    public static readonly string[] Variables = { "YAFTAM_DATA_DIR", "YAFTAM_CACHE_DIR", "XDG_DATA_HOME", "XDG_CACHE_HOME", "XDG_CONFIG_HOME" };

    [ModuleInitializer]
    internal static void Redirect()
    {
        Root = Path.Combine(Path.GetTempPath(), $"yaftam-test-run-{Environment.ProcessId}-{Guid.NewGuid():N}");
        foreach (var name in Variables)
        {
            string folder = Path.Combine(Root, name.ToLowerInvariant());
            Directory.CreateDirectory(folder);
            Environment.SetEnvironmentVariable(name, folder);
        }
        // Nor a game server a developer may have running: tests that want one start their own.
        Environment.SetEnvironmentVariable(Yaftam.Platform.Web.WebClientOptions.ServerVariable, Yaftam.Platform.Web.WebClientOptions.NoServer);
        // And never a browser for a market page.
        Environment.SetEnvironmentVariable(Yaftam.Platform.Bridges.DesktopMarketOptions.OpenVariable, "0");
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(Root, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the system's temp cleaning takes it */ }
        };
    }
}
