using Yaftam.Platform.App;
using Yaftam.Platform.Core;
using Yaftam.Scenes;
using Yaftam.Services.App;

namespace Yaftam.Desktop;

/// <summary>
/// Starts the game from command-line arguments: checks them, makes the world with every scene, opens the window
/// and runs it. Tests call <see cref="Run"/> in a child process to render scenes to PNG files.
/// </summary>
public static class HostRunner
{
    public const int ExitOk = 0;
    /// <summary>The game ran but could not do what was asked (e.g. the screenshot could not be written).</summary>
    public const int ExitFailed = 1;
    public const int ExitBadArguments = 2;
    /// <summary>No graphics device could be made: no GL on this machine.</summary>
    public const int ExitNoGraphics = 3;
    /// <summary>No display to show the window on (outside the screenshot mode, which draws offscreen).</summary>
    public const int ExitNoDisplay = 4;
    /// <summary>Another copy of the game has this data folder open; this one showed a notice and left the save alone.</summary>
    public const int ExitAlreadyOpen = 5;

    /// <summary>Start of the log line with the run's peak resident memory; the start-up bench reads it.</summary>
    public const string PeakMemoryNote = "Peak memory";

    public static int Run(IReadOnlyList<string> args)
    {
        var options = HostOptions.Parse(args, out string error);
        if (options is null)
        {
            Console.Error.WriteLine($"[error] {error}");
            Console.Error.WriteLine("usage: Yaftam.Desktop [--screenshot out.png --frames N] [--scene I | --level L | --set-level L] [--size WxH]");
            return ExitBadArguments;
        }
        bool development = Environment.GetEnvironmentVariable(DevelopmentFlags.EnvironmentVariable) == "1";
        using var world = new World(new WorldOptions
        {
            LogSinks = new() { new ConsoleLogSink { MinimumLevel = development ? LogLevel.Debug : LogLevel.Info } },
        });
        if (development) world.Services.Set(new DevelopmentFlags());
        // Asked before the store opens, so a mistyped scene touches no save.
        SceneCatalog.RegisterAll(world);
        if (options.Scene is { } asked && !world.Scenes.Exists(asked))
        {
            world.Log.Error($"Scene {asked} does not exist.");
            return ExitBadArguments;
        }
        // Screenshots draw offscreen on purpose; a window nobody can see is refused before anything is opened.
        if (!options.IsScreenshot && DisplayCheck.HasNoDisplay(out string driver))
        {
            world.Log.Error($"{DisplayCheck.NoDisplayNote} (SDL video driver: {driver})");
            return ExitNoDisplay;
        }
        // Screenshots and development starts at a level never touch the player's saves, unless --set-level asks.
        try
        {
            GameBootstrap.Configure(world, options.UsesThrowawayStore ? ":memory:" : null);
        }
        catch (Yaftam.Platform.Store.StoreInUseException refusal)
        {
            return AlreadyOpenRun.Run(refusal, options, RunWindow);
        }
        StartDrawing.Begin(world);
        int scene = options.Level is { } level ? DevelopmentStart.SceneForLevel(world, level) : options.Scene ?? SceneCatalog.Splash;
        if (!world.Scenes.Exists(scene))
        {
            world.Log.Error($"Scene {scene} does not exist.");
            return ExitBadArguments;
        }
        using var mixer = AudioProbe.Attach(world);
        world.Scenes.Load(scene);
        int code = RunWindow(world, options);
        StartDrawing.Finish(world);
        using (var self = System.Diagnostics.Process.GetCurrentProcess())
            world.Log.Info($"{PeakMemoryNote} {self.PeakWorkingSet64 / (1024 * 1024)} MB.");
        return code;
    }

    static int RunWindow(World world, HostOptions options)
    {
        YaftamGame? game = null;
        try
        {
            game = new YaftamGame(world, options);
            game.Run();
            // Closing the window normally raises this already; whatever ended the run, saves reach the disk once.
            AppLifecycle.Of(world).NotifyQuitting();
            return game.ExitCode;
        }
        catch (Exception e) when (game is null || game.FramesDrawn == 0)
        {
            world.Log.Error($"The window or its graphics device could not be made: {e.GetType().Name}: {e.Message}");
            return ExitNoGraphics;
        }
        catch (Exception e)
        {
            world.Log.Error($"The game stopped: {e}");
            return ExitFailed;
        }
        finally
        {
            game?.Dispose();
        }
    }
}
