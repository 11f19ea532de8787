using Yaftam.Platform.Core;
using Yaftam.Platform.Store;
using Yaftam.Scenes;
using Yaftam.Scenes.Notices;

namespace Yaftam.Desktop;

/// <summary>A second copy of the game on one data folder: says so in its window and in the log, then leaves the save alone.</summary>
static class AlreadyOpenRun
{
    /// <summary>Start of the log line; tests and players' reports look for it.</summary>
    public const string Note = "Yaftam is already open";

    public static int Run(StoreInUseException refusal, HostOptions options, Func<World, HostOptions, int> runWindow)
    {
        using var world = new World();
        world.Log.Warning($"{Note} on the data folder '{Path.GetDirectoryName(refusal.StorePath)}'; this copy shows a notice and closes without touching the save.");
        // The notice needs no save: this world keeps its settings in memory.
        GameBootstrap.Configure(world, ":memory:");
        world.Scenes.Load(SceneCatalog.AlreadyOpen);
        int code = runWindow(world, options);
        return code == HostRunner.ExitOk ? HostRunner.ExitAlreadyOpen : code;
    }
}
