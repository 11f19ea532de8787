using Yaftam.Desktop;

namespace Yaftam.Tests.Host;

/// <summary>A start with no display says so and stops, instead of running a window nobody can see.</summary>
public class NoDisplayTests
{
    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_with_an_error()
    {
        string data = Path.Combine(Path.GetTempPath(), $"yaftam-nodisplay-{Guid.NewGuid():N}");
        try
        {
            var result = HostProcess.Run(new Dictionary<string, string?> { ["YAFTAM_DATA_DIR"] = data, ["ALSOFT_DRIVERS"] = "null" });
            if (result.NoGraphics) return; // a machine with no graphics at all says that instead
            Assert.True(result.ExitCode == HostRunner.ExitNoDisplay, $"exit {result.ExitCode}:\n{result.Log}");
            Assert.Single(result.Log.Split('\n'), l => l.Contains(DisplayCheck.NoDisplayNote));
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
