using System.Diagnostics;
using Yaftam.Economy.Preferences;
using Yaftam.Level;
using Yaftam.Platform.Testing;

namespace Yaftam.Tests.Level;

/// <summary>Kills the game right after the win button is pressed: the stars and the level advance must be on disk.</summary>
public class WinKillTests
{
    [Fact]
    public void Killing_the_game_right_after_the_win_press_loses_neither_stars_nor_the_level()
    {
        var dir = Directory.CreateTempSubdirectory("yaftam-winkill");
        string db = Path.Combine(dir.FullName, "yaftam.db");
        try
        {
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Yaftam.WinKillProbe.dll"));
            start.ArgumentList.Add(db);
            using (var probe = Process.Start(start)!)
            {
                var errors = new System.Text.StringBuilder();
                probe.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
                probe.BeginErrorReadLine();
                try
                {
                    string? line;
                    do line = probe.StandardOutput.ReadLine();
                    while (line is not null && line != "pressed");
                    Assert.True(line == "pressed", $"The probe ended before the press: {errors}");
                }
                finally
                {
                    probe.Kill(); // SIGKILL: nothing more is flushed
                    probe.WaitForExit();
                }
            }
            using var reopened = new HeadlessWorld();
            SettingsStorePrefs.AttachTo(reopened.World, db);
            Assert.Equal(2, HO_Game.CurrentLevel);
            Assert.True(Prefs.GetInt(PrefKeys.PlayerStar) > 0);
        }
        finally { dir.Delete(recursive: true); }
    }
}
