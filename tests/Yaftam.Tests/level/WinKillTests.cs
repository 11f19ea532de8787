/*
 * Runs a level in a child process, kills that process once it reports the win press, then opens
 * the same store file in a new headless world and reads the progress back. The probe's output
 * supplies both the coin total to expect and the moment to kill.
 */
using Yaftam.Economy.Currency;
using Yaftam.Economy.Preferences;
using Yaftam.Level;
using Yaftam.Platform.Testing;
using Yaftam.Tests.Support;

namespace Yaftam.Tests.Level;

/// <summary>Kills the game right after the win button is pressed: the stars, the coins and the level advance must be on disk.</summary>
public class WinKillTests
{
    [Fact]
    public void Killing_the_game_right_after_the_win_press_loses_neither_stars_coins_nor_the_level()
    {
        var dir = Directory.CreateTempSubdirectory("yaftam-winkill");
        string db = Path.Combine(dir.FullName, "yaftam.db");
        try
        {
            int expectedCoins = 0;
            using (var probe = ChildProcess.StartProbe("Yaftam.WinKillProbe", db))
            {
                string? line;
                do
                {
                    line = probe.ReadLine();
                    // A later coins line replaces an earlier one, so the total nearest the press
                    // is what the disk must match. "coins 1040" gives 1040: the slice drops the
                    // six characters of the prefix.
                    if (line?.StartsWith("coins ", StringComparison.Ordinal) == true) expectedCoins = int.Parse(line[6..]);
                }
                while (line is not null && line != "pressed");
                Assert.True(line == "pressed", $"The probe ended before the press: {probe.Errors}");
                probe.Kill(); // nothing more is flushed
            }
            using var reopened = new HeadlessWorld();
            SettingsStorePrefs.AttachTo(reopened.World, db);
            Assert.Equal(2, HO_Game.CurrentLevel);
            Assert.True(Prefs.GetInt(PrefKeys.PlayerStar) > 0);
            // A total no higher than the default could also match a store that lost the payment,
            // so that case is ruled out first.
            Assert.True(expectedCoins > CurrencyController.DEFAULT_CURRENCY, "the level pays coins");
            Assert.Equal(expectedCoins, CurrencyController.GetBalance());
        }
        finally { dir.Delete(recursive: true); }
    }
}
