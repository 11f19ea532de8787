using System.Globalization;
using System.Text.RegularExpressions;
using Yaftam.Tests.Support;

namespace Yaftam.Tests.Loop;

/// <summary>
/// The game killed in the middle of a level (no quit notice, no flush): reopening the same store file shows what
/// had been committed — the level won before, its stars and coins, and the heart lost to giving up.
/// </summary>
public sealed class KillDuringPlayTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), $"yaftam-kill-{Guid.NewGuid():N}");

    public KillDuringPlayTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Reopening_after_a_kill_mid_level_shows_the_committed_totals(int targetsFound)
    {
        string store = Path.Combine(folder, "yaftam.db");
        var committed = PlayAndKill(store, targetsFound);
        Assert.Equal(2, committed["level"]);
        Assert.Equal(5, committed["hearts"]);

        using var f = new LoopFixture(store);
        f.EnterHome();
        var home = f.HomeLabels();
        Assert.Equal((committed["level"], committed["stars"], committed["coins"], committed["hearts"]), home);
    }

    Dictionary<string, int> PlayAndKill(string store, int targets)
    {
        // Disposing the probe kills it: no quit notice, no flush, no checkpoint.
        using var probe = ChildProcess.StartProbe("Yaftam.KillProbe", "play", store, targets.ToString(CultureInfo.InvariantCulture));
        string? committed = null;
        while (committed is null)
        {
            string? line = probe.ReadLine();
            if (line is null) Assert.Fail($"The probe ended before it played: {probe.Errors}");
            if (line.StartsWith("committed ", StringComparison.Ordinal)) committed = line;
        }
        // It keeps playing (and committing frames) for a moment before the kill comes.
        for (int frames = 0; frames < 2; )
            if (probe.ReadLine() is { } line && line.StartsWith("frame ", StringComparison.Ordinal)) frames++;
        return Regex.Matches(committed, @"(\w+)=(\d+)").ToDictionary(m => m.Groups[1].Value, m => int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
    }
}
