using System.Diagnostics;
using SkiaSharp;
using Yaftam.Art;
using Yaftam.Art.Atlas;
using Yaftam.Art.Sound;

namespace Yaftam.Tests.Art;

/// <summary>What an interrupted start left in the caches is gone after the next start; a live writer's file stays.</summary>
public sealed class StaleTempFilesTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "yaftam-stale-" + Guid.NewGuid().ToString("N"));

    public StaleTempFilesTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>The id of a process that has just ended.</summary>
    static int GonePid()
    {
        using var done = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
        done.WaitForExit();
        return done.Id;
    }

    const int LivePid = 1; // the system's first process always runs

    public enum Writer { Gone, Live, This, None }

    [Theory]
    [InlineData("art.atlas.{pid}.tmp", Writer.Gone, 0, true)]        // a killed first start
    [InlineData("art.atlas.{pid}.tmp", Writer.This, 0, true)]        // an earlier run that had this id
    [InlineData("art.atlas.{pid}.tmp", Writer.Live, 0, false)]       // another copy drawing right now
    [InlineData("art.atlas.{pid}.tmp", Writer.Live, 120, true)]      // an id taken again by some other program
    [InlineData("art.atlas.0a1b2c.tmp", Writer.None, 0, false)]      // no writer to ask: only its age counts
    [InlineData("art.atlas.0a1b2c.tmp", Writer.None, 120, true)]
    [InlineData("art.atlas", Writer.None, 120, false)]               // the cache itself
    [InlineData("notes.{pid}.tmp", Writer.Gone, 120, false)]         // not ours
    public void Only_our_stale_temporary_files_go(string name, Writer writer, int minutesOld, bool removed)
    {
        int pid = writer switch { Writer.Gone => GonePid(), Writer.Live => LivePid, _ => Environment.ProcessId };
        string file = Path.Combine(folder, name.Replace("{pid}", pid.ToString()));
        File.WriteAllBytes(file, new byte[16]);
        File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddMinutes(-minutesOld));
        StaleTempFiles.Sweep(folder, "art.atlas", null);
        Assert.Equal(removed, !File.Exists(file));
    }

    [Fact]
    public void The_next_start_removes_what_a_killed_first_start_left_of_the_art_and_the_sounds()
    {
        int gone = GonePid();
        string art = Path.Combine(folder, $"art.atlas.{gone}.tmp");
        string sound = Path.Combine(folder, "sound", $"LevelSound004.v1.ysnd.{gone}-0123abcd.tmp");
        Directory.CreateDirectory(Path.GetDirectoryName(sound)!);
        File.WriteAllBytes(art, new byte[1024]);
        File.WriteAllBytes(sound, new byte[1024]);
        var log = new RecordingArtLog();

        ArtCache.LoadOrDraw(new[] { new SpriteSource("dot", 4, 4, c => c.Clear(SKColors.Red)) }, "v1", folder, log);
        _ = new SoundStore(Path.Combine(folder, "sound"));

        Assert.False(File.Exists(art), "the art's left-over file is still there");
        Assert.False(File.Exists(sound), "the sound's left-over file is still there");
        Assert.Contains(log.Infos, l => l.Contains("left-over"));
        Assert.Empty(Directory.EnumerateFiles(folder, "*.tmp", SearchOption.AllDirectories));
    }
}
