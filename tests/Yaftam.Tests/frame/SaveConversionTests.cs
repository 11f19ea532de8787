using Yaftam.Economy.Currency;
using Yaftam.Economy.Preferences;
using Yaftam.Level.Entry;
using Yaftam.Platform.Testing;
using Yaftam.Tests.Store;

namespace Yaftam.Tests.Frame;

/// <summary>
/// The old-save conversion runs once per installation on a real store file, whatever keys a player deletes by hand
/// between two starts, and never on a store that had no old save.
/// </summary>
public sealed class SaveConversionTests : IDisposable
{
    readonly TempStoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    // One home-screen start on the store file; the store is closed again afterwards.
    void Start(Action? before = null)
    {
        using var headless = new HeadlessWorld();
        SettingsStorePrefs.AttachTo(headless.World, folder.DbPath);
        before?.Invoke();
        new GameObject("Status") { Tag = StartLevel.Tag }.AddComponent<StartLevel>();
        headless.Step(2);
    }

    int Coins()
    {
        using var headless = new HeadlessWorld();
        SettingsStorePrefs.AttachTo(headless.World, folder.DbPath);
        return CurrencyController.GetBalance();
    }

    [Theory]
    [InlineData(true, new[] { "GameVersion" }, 1500)]
    [InlineData(true, new[] { "GameVersion", "FixLevel" }, 1500)]
    [InlineData(true, new[] { "GameVersion", "SaveConversions" }, 1500)]
    [InlineData(false, new[] { "GameVersion" }, 1000)]
    [InlineData(false, new[] { "GameVersion", "FixLevel", "SaveConversions" }, 1000)]
    public void Deleting_keys_by_hand_never_runs_the_conversion_again(bool oldSave, string[] deleted, int coins)
    {
        Start(oldSave ? () =>
        {
            Prefs.SetInt(PrefKeys.PlayerStar, 10);
            CurrencyController.SetBalance(250);
        } : null);
        Assert.Equal(oldSave ? 250 * 4 + 500 : 1000, Coins());

        foreach (string key in deleted) folder.Execute("DELETE FROM settings WHERE key = $k", ("$k", key));
        Start();

        Assert.Equal(coins, Coins());
    }
}
