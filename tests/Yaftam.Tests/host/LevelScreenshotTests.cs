using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Yaftam.Tests.Host;

/// <summary>A screenshot of a level start pictures the level, not the curtain that covers it while it is placed.</summary>
public class LevelScreenshotTests(ITestOutputHelper output)
{
    [Fact]
    public void A_level_start_is_pictured_only_after_its_curtain_opened()
    {
        string shot = Path.Combine(Path.GetTempPath(), $"yaftam-level-shot-{Guid.NewGuid():N}.png");
        try
        {
            var result = HostProcess.Run(new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = "null" },
                "--screenshot", shot, "--frames", "1", "--level", "1", "--size", "320x180");
            if (HostProcess.NoGraphics(result, output)) return;
            Assert.True(result.ExitCode == 0, result.Log);
            var taken = Regex.Match(result.Log, @"Screenshot of frame (\d+)");
            Assert.True(taken.Success, result.Log);
            // The curtain covers the first frames of a level start while its things are placed and it slides away.
            Assert.True(int.Parse(taken.Groups[1].Value) > 60, $"the picture was taken at frame {taken.Groups[1].Value}, under the curtain:\n{result.Log}");
            Assert.True(File.Exists(shot));
        }
        finally { File.Delete(shot); }
    }
}
