/*
 * Checks that coins and the current level outlast a restart, by opening the same settings file
 * from two worlds in turn.
 */
using Yaftam.Economy.Currency;
using Yaftam.Economy.Preferences;


namespace Yaftam.Tests.Economy;

public class StoreBackedPrefsTests
{
    [Fact]
    public void Coins_and_keys_survive_a_restart_through_the_real_store()
    {
        var dir = Directory.CreateTempSubdirectory("yaftam-prefs");
        var file = Path.Combine(dir.FullName, "yaftam.db");
        try
        {
            // The block ends the first world before the second opens the file, as a restart would.
            using (var first = new HeadlessWorld())
            {
                SettingsStorePrefs.AttachTo(first.World, file);
                CurrencyController.DebitBalance(250);
                Yaftam.Level.HO_Game.CurrentLevel = 2;
                first.Step();
            }
            // Declared inside the try, so the world is disposed before the finally block deletes
            // its directory.
            using var second = new HeadlessWorld();
            SettingsStorePrefs.AttachTo(second.World, file);
            // 1000 at the start less the 250 spent.
            Assert.Equal(750, CurrencyController.GetBalance());
            Assert.Equal(2, Yaftam.Level.HO_Game.CurrentLevel);
            Prefs.DeleteAll();
            Assert.Equal(1000, CurrencyController.GetBalance()); // a reset is a first start, coins included
        }
        finally { dir.Delete(recursive: true); }
    }
}
