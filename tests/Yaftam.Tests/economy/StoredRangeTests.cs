/*
 * Checks that stored numbers outside their allowed range are read as the nearest allowed value,
 * with a warning that names the key. The first class plants bad values directly in the in-memory
 * store and reads them through Prefs, the currency calls and the heart manager. The second does
 * the same with a real settings file and reads what the home screen shows.
 */
using Yaftam.Economy.Currency;
using Yaftam.Economy.Hearts;
using Yaftam.Economy.Preferences;

namespace Yaftam.Tests.Economy;

public class StoredRangeTests : EconomyFixture
{
    [Theory]
    [InlineData("playerstar", -5, 0)]
    [InlineData("playerstar", 7, 7)]
    [InlineData("HeartCount", 9, 6)]
    [InlineData("HeartCount", -1, 0)]
    [InlineData("PowerUp1", 5_000_000, StoredRanges.MaxStock)]
    [InlineData("BoosterCamera", -3, 0)]
    [InlineData("CompassPowerUp", int.MaxValue, StoredRanges.MaxStock)]
    public void Damaged_plain_values_read_within_their_range_with_one_warning_naming_the_key(string key, int stored, int read)
    {
        // Goes to the store and not through Prefs, so the value arrives unchecked.
        Store.SetInt(key, stored);

        Assert.Equal(read, Prefs.GetInt(key));
        // The second read is there for the warning count, which has to stay at one however often
        // the key is read.
        Assert.Equal(read, Prefs.GetInt(key));
        Assert.Equal(stored == read ? 0 : 1, Headless.LogLines.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains($"'{key}'")));
        Assert.Equal(stored, Store.GetInt(key, 0)); // the file keeps what it held
    }

    [Fact]
    public void The_stock_and_hearts_a_screen_reads_are_held_too()
    {
        Store.SetInt("BoosterTime", 2_000_000);
        Store.SetInt("HeartCount", 40);
        Assert.Equal(StoredRanges.MaxStock, CurrencyController.GetBooster(CurrencyController.BoosterItems.BoosterTime));
        // The stored 40 is cut to 6 in the manager as well, which is created by this call.
        Assert.Equal(6, MainManager.Heart.Count);
        // A credit beyond the top stays at the top without a warning of its own.
        CurrencyController.CreditBooster(CurrencyController.BoosterItems.BoosterTime, 5);
        Assert.Equal(StoredRanges.MaxStock, Store.GetInt("BoosterTime", 0));
    }
}

/// <summary>
/// Keeps its settings file in a temporary directory. The test disposes its game on the way out, so
/// the file is closed before Dispose deletes the directory.
/// </summary>
public sealed class StoredRangeHomeTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("yaftam-ranges").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void The_home_screen_shows_damaged_stars_and_hearts_within_their_range()
    {
        using var game = new Yaftam.Tests.Loop.LoopFixture(Path.Combine(dir, "yaftam.db"));
        // Written past the game's own checks, as a damaged or hand-edited file would hold them.
        var file = game.World.Services.Get<Yaftam.Platform.Store.SettingsStore>()!;
        // Both values are planted before the home scene is entered, so its labels are filled from
        // them.
        file.SetInt(PrefKeys.PlayerStar, -5);
        file.SetInt(PrefKeys.HeartCount, 9);
        game.EnterHome();
        var (_, stars, _, hearts) = game.HomeLabels();
        Assert.Equal(0, stars);
        Assert.Equal(6, hearts);
        Assert.True(game.Headless.LogLines.Contains(LogLevel.Warning, "'playerstar'"));
    }
}
