/*
 * Checks how the desktop host reads its command line and what it refuses. HostOptions.Parse
 * returns options, or null together with a reason in its out parameter, so the tests look at one
 * or the other. The last test goes through HostRunner.Run to see a bad scene number turned into an
 * exit code.
 */
using Yaftam.Desktop;
using Yaftam.Platform.Store;

namespace Yaftam.Tests.Rendering;

public class HostOptionsTests
{
    /// <summary>
    /// Without arguments the result is 1 frame at 1280 by 720. The .png ending and the x in a size
    /// are accepted in either case, and scene 0 is a real choice, distinct from null.
    /// </summary>
    [Theory]
    [InlineData("", null, 1, null, 1280, 720)]
    [InlineData("--scene 90", null, 1, 90, 1280, 720)]
    [InlineData("--screenshot shot.png --frames 30", "shot.png", 30, null, 1280, 720)]
    [InlineData("--size 1x1 --screenshot a.PNG --frames 1 --scene 0", "a.PNG", 1, 0, 1, 1)]
    [InlineData("--screenshot b.png --frames 2 --size 640X480", "b.png", 2, null, 640, 480)]
    public void Good_command_lines_are_read(string line, string? shot, int frames, int? scene, int w, int h)
    {
        var options = HostOptions.Parse(Split(line), out string error);
        // Shows the parser's own reason when a good line is refused.
        Assert.True(options is not null, error);
        Assert.Equal(shot is null ? null : Path.GetFullPath(shot), options.ScreenshotPath);
        Assert.Equal((frames, scene, w, h), (options.Frames, options.Scene, options.Width, options.Height));
    }

    /// <summary>
    /// --level uses a throwaway store with or without a screenshot, while --set-level does so only
    /// together with --screenshot.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("--scene 1", false)]
    [InlineData("--level 12", true)]
    [InlineData("--set-level 12", false)]
    [InlineData("--screenshot shot.png --frames 3 --level 12", true)]
    [InlineData("--screenshot shot.png --frames 3 --set-level 12", true)]
    public void Only_a_player_start_or_an_asked_level_keeps_the_saves(string line, bool throwaway)
    {
        var options = HostOptions.Parse(Split(line), out string error);
        Assert.True(options is not null, error);
        Assert.Equal(throwaway, options.UsesThrowawayStore);
    }

    /// <summary>
    /// Covers a flag missing its partner or value, numbers out of range or not plain digits such as
    /// 1e3, and unknown flags. The expected text is only a fragment, so the wording around it may
    /// change.
    /// </summary>
    [Theory]
    [InlineData("--frames 10", "only makes sense")]
    [InlineData("--screenshot out.png --frames 0", "--frames")]
    [InlineData("--screenshot out.png --frames -3", "--frames")]
    [InlineData("--screenshot out.png --frames 1e3", "--frames")]
    [InlineData("--screenshot out.png --frames 100001", "--frames")]
    [InlineData("--screenshot out.jpg --frames 1", ".png")]
    [InlineData("--screenshot /no/such/folder/out.png --frames 1", "does not exist")]
    [InlineData("--screenshot", "needs a value")]
    [InlineData("--size 0x720", "--size")]
    [InlineData("--size 9000x720", "--size")]
    [InlineData("--size 1280", "--size")]
    [InlineData("--size 12x34x56", "--size")]
    [InlineData("--scene abc", "--scene")]
    [InlineData("--scene -1", "--scene")]
    [InlineData("--fullscreen", "Unknown argument")]
    public void Bad_command_lines_are_refused_with_a_reason(string line, string reason)
    {
        Assert.Null(HostOptions.Parse(Split(line), out string error));
        Assert.Contains(reason, error);
    }

    /// <summary>
    /// The name passes the .png check and its parent folder exists, so only a test for an existing
    /// directory can refuse it.
    /// </summary>
    [Fact]
    public void A_folder_named_like_a_picture_is_not_a_screenshot_file()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"yaftam-{Guid.NewGuid():N}.png");
        Directory.CreateDirectory(folder);
        try { Assert.Null(HostOptions.Parse(new[] { "--screenshot", folder, "--frames", "1" }, out _)); }
        finally { Directory.Delete(folder); }
    }

    [Fact]
    public void A_scene_that_does_not_exist_stops_before_any_window_opens_or_the_store_is_touched()
    {
        // 4321 is a well-formed number, so the refusal depends on whether the scene exists, not on
        // its syntax.
        Assert.Equal(HostRunner.ExitBadArguments, HostRunner.Run(new[] { "--scene", "4321" }));
        Assert.False(File.Exists(StorePaths.DefaultStoreFile()), "the refused start opened the store");
    }

    /// <summary>
    /// Dropping empty entries turns an empty line into no arguments instead of one blank argument.
    /// There is no quoting, so a path with spaces must be passed as an array.
    /// </summary>
    static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
