using System.Diagnostics;
using Yaftam.Desktop;
using Yaftam.Platform.Core;
using Yaftam.Scenes;

namespace Yaftam.KillProbe;

/// <summary>
/// The loop through the desktop host, offscreen: the same script as the headless tests, one routine step per
/// drawn frame. Writes a timing note the first time the home screen takes input and the first time level 1 is
/// playable, the pictures when asked, and the run's peak memory.
/// </summary>
public static class HostLoop
{
    public const string HomeNote = "Home interactive";
    public const string LevelNote = "Level playable";
    public const string LoopNote = "Loop done";
    public const string PeakNote = "Loop peak memory";
    public const string PartsNote = "Loop peaks of the parts:";

    public static readonly string[] Pictures =
        { "loop-1-splash", "loop-2-home", "loop-3-curtain", "loop-4-level", "loop-5-win", "loop-6-home-after" };

    public static int Run(int startScene, string? pictureFolder)
    {
        if (pictureFolder is not null && !Directory.Exists(pictureFolder))
        {
            Console.Error.WriteLine($"The picture folder '{pictureFolder}' does not exist.");
            return 2;
        }
        using var world = new World();
        GameBootstrap.Configure(world, ":memory:");
        StartDrawing.Begin(world);
        world.Scenes.Load(startScene);
        var driver = new LoopDriver(world);
        using var script = Script(driver, startScene).GetEnumerator();
        // The host only makes its offscreen target in screenshot mode; the pictures are taken from it here instead.
        string unused = Path.Combine(Path.GetTempPath(), $"yaftam-loop-{Guid.NewGuid():N}.png");
        using var game = new YaftamGame(world, new HostOptions { ScreenshotPath = unused, Frames = HostOptions.MaxFrames });
        string? pending = null;
        bool homeNoted = false, levelNoted = false, finished = false;
        int code = 0;
        long peakTextures = 0, peakManaged = 0;
        game.FrameDrawn += g =>
        {
            try
            {
                peakTextures = Math.Max(peakTextures, g.TextureBytes);
                peakManaged = Math.Max(peakManaged, GC.GetTotalMemory(false));
                if (pending is not null) Capture(g, pictureFolder, pending);
                pending = null;
                if (!homeNoted && driver.HomeOpen) { homeNoted = true; Note(HomeNote); }
                if (!levelNoted && driver.LevelPlayable) { levelNoted = true; Note(LevelNote); }
                if (!script.MoveNext()) { finished = true; Note(LoopNote); g.Exit(); return; }
                if (script.Current is string picture) pending = picture;
            }
            catch (Exception e) when (e is InvalidOperationException or TimeoutException or IOException)
            {
                Console.Error.WriteLine($"[error] the loop stopped: {e.Message}");
                code = 1;
                g.Exit();
            }
        };
        try { game.Run(); }
        catch (Exception e) when (game.FramesDrawn == 0)
        {
            Console.Error.WriteLine($"[error] no graphics device: {e.Message}");
            return 3;
        }
        finally { File.Delete(unused); }
        using (var self = Process.GetCurrentProcess())
        {
            Console.Out.WriteLine($"{PeakNote} {self.PeakWorkingSet64 / (1024 * 1024)} MB.");
            Console.Out.WriteLine($"{PartsNote} textures on the device {peakTextures / (1024 * 1024)} MB, managed heap {peakManaged / (1024 * 1024)} MB.");
        }
        return finished ? code : Math.Max(code, 1);
    }

    static void Note(string what)
    {
        using var self = Process.GetCurrentProcess();
        Console.Out.WriteLine($"{what} {(DateTime.Now - self.StartTime).TotalMilliseconds:F0} ms after the process started.");
        Console.Out.Flush();
    }

    static void Capture(YaftamGame game, string? folder, string name)
    {
        if (folder is null) return;
        var (width, height, rgba) = game.ReadBackBuffer();
        string path = Path.Combine(folder, name + ".png");
        ScreenshotWriter.WritePng(path, width, height, rgba);
        Console.Out.WriteLine($"Picture {path}");
    }

    /// <summary>The loop; a string yielded names the picture of the frame drawn next.</summary>
    static IEnumerable<object?> Script(LoopDriver d, int startScene)
    {
        if (startScene == SceneCatalog.Splash)
        {
            // Halfway through the load the bar is showing.
            for (int i = 0; i < 80; i++) yield return null;
            yield return Pictures[0];
            foreach (var f in d.EnterHome()) yield return f;
        }
        else foreach (var f in d.WaitForHome()) yield return f;
        for (int i = 0; i < 40; i++) yield return null;
        yield return Pictures[1];

        foreach (var f in d.TapButton("Start Button")) yield return f;
        foreach (var f in d.Until(() => Yaftam.Outcome.Curtain.Curtain.Instance is { IsCovering: true }, "the curtain closes")) yield return f;
        // The panels slide in over 0.45 s: halfway is about a quarter second in.
        for (int i = 0; i < 14; i++) yield return null;
        yield return Pictures[2];

        foreach (var f in d.WaitForLevel()) yield return f;
        foreach (var f in d.FindTargets(3)) yield return f;
        for (int i = 0; i < 60; i++) yield return null;
        yield return Pictures[3];

        foreach (var f in d.FindTargets()) yield return f;
        foreach (var f in d.Until(() => d.ShowingDialog == "Win", "the win dialog opens")) yield return f;
        // The dialog puts its button to sleep while it counts the time left into coins, and wakes it after.
        foreach (var f in d.Until(() => d.FindButton("Collect") is null, "the win button sleeps")) yield return f;
        foreach (var f in d.Until(() => d.FindButton("Collect") is not null, "the win button wakes")) yield return f;
        for (int i = 0; i < 30; i++) yield return null;
        yield return Pictures[4];

        foreach (var f in d.CollectWin()) yield return f;
        foreach (var f in d.WaitForHome()) yield return f;
        for (int i = 0; i < 90; i++) yield return null;
        yield return Pictures[5];
    }
}
