/*
 * Writes a known save, harms its file in one chosen way, then starts the whole game on it and
 * compares the home labels and the SaveNotice text with what should have survived. SaveProgress
 * has to run and close the store before Damage edits the bytes, and both come before the
 * LoopFixture opens the path. The last test puts a folder at the store's path instead and checks
 * that a won level leaves its contents as they were.
 */
using Yaftam.Economy.Preferences;
using Yaftam.Platform.Store;
using Yaftam.Services.App;

namespace Yaftam.Tests.Loop;

/// <summary>
/// A player's save, damaged or out of reach, opened by the whole game: what the home screen then shows, and the
/// line that tells the player about it.
/// </summary>
public sealed class DamagedSaveTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), $"yaftam-damaged-{Guid.NewGuid():N}");

    public DamagedSaveTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // A file still in use would make the delete throw; a leftover temp folder should not fail
        // the test.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    string StorePath => Path.Combine(folder, StorePaths.StoreFileName);

    // Level 7, 12 stars, 1500 coins, 4 hearts, and enough other values that one broken page spares the progress.
    void SaveProgress()
    {
        // The level is stored counting from zero, so 6 shows as level 7. Coins go through
        // ProtectedStore, unlike the other values. The 2000 filler entries of 100 characters
        // spread the file over many pages.
        var log = new Log();
        using var store = SettingsStore.Open(StorePath, log);
        store.SetInt(PrefKeys.CurrentLevelHOG, 6);
        store.SetInt(PrefKeys.PlayerStar, 12);
        store.SetInt(PrefKeys.HeartCount, 4);
        store.SetString(PrefKeys.GameVersion, "1.0.0");
        new ProtectedStore(store, log).SetInt(PrefKeys.CuCoin, 1500);
        for (int i = 0; i < 2000; i++) store.SetString($"zfill{i:D4}", new string('x', 100));
    }

    void Damage(string damage)
    {
        byte[] bytes = File.ReadAllBytes(StorePath);
        switch (damage)
        {
            case "sound":
                return;
            case "a broken page":
                // Overwrites the whole 4096-byte block around one filler key. If the key sits at
                // 10000, 10000 / 4096 is 2, so bytes 8192 to 12287 are replaced.
                int at = IndexOf(bytes, "zfill1000"u8.ToArray());
                for (int i = at / 4096 * 4096; i < (at / 4096 + 1) * 4096; i++) bytes[i] = 0x5A;
                break;
            case "a wiped header":
                for (int i = 0; i < 16; i++) bytes[i] = 0;
                break;
            case "garbage":
                bytes = System.Text.Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("no save here ", 800)));
                break;
            case "a folder where the file should be":
                // The file has to go first, since a folder cannot take the path of an existing
                // file. Returning then skips the write at the end, which would fail on a folder.
                File.Delete(StorePath);
                Directory.CreateDirectory(StorePath);
                return;
        }
        File.WriteAllBytes(StorePath, bytes);
    }

    static int IndexOf(byte[] haystack, byte[] needle)
    {
        for (int i = 0; i + needle.Length <= haystack.Length; i++)
            if (haystack.AsSpan(i, needle.Length).SequenceEqual(needle)) return i;
        // A missing key stops the test here, so damage is not written to an arbitrary block.
        throw new InvalidOperationException("not in the file");
    }

    [Theory]
    [InlineData("sound", 7, 12, 1500, 4, null)]
    [InlineData("a broken page", 7, 12, 1500, 4, SaveNotice.Repaired)]
    [InlineData("a wiped header", 7, 12, 1500, 4, SaveNotice.Repaired)]
    [InlineData("garbage", 1, 1, 1000, 6, SaveNotice.StartedOver)]
    [InlineData("a folder where the file should be", 1, 1, 1000, 6, SaveNotice.CannotSave)]
    public void Home_shows_what_was_kept_and_says_what_happened(string damage, int level, int stars, int coins, int hearts, string? notice)
    {
        SaveProgress();
        Damage(damage);
        using var f = new LoopFixture(StorePath);
        f.EnterHome();
        Assert.Equal((level, stars, coins, hearts), f.HomeLabels());
        var shown = f.World.FindObjectOfType<SaveNotice>()!;
        Assert.Equal(notice, shown.Showing);
        if (notice == SaveNotice.CannotSave) Assert.Contains(folder, shown.folder!.Value);

        // A repair is told once; a save out of reach is told for as long as it lasts.
        using (f.World.Enter()) shown.Dismiss();
        f.Headless.Step();
        // For CannotSave the notice must be back one frame after it was dismissed; in the other
        // cases nothing may show.
        Assert.Equal(notice == SaveNotice.CannotSave ? notice : null, shown.Showing);
    }

    [Fact]
    public void A_level_won_while_the_save_is_out_of_reach_touches_nothing_in_its_place()
    {
        Directory.CreateDirectory(StorePath);
        File.WriteAllText(Path.Combine(StorePath, "left alone"), "x");
        using (var f = new LoopFixture(StorePath))
        {
            f.EnterHome();
            f.StartLevel();
            f.FindEverything();
            f.CollectWin();
            f.WaitForHome();
        }
        // Checked after the fixture is disposed, so that anything written while the game shuts
        // down would be seen too.
        Assert.Equal(new[] { Path.Combine(StorePath, "left alone") }, Directory.GetFileSystemEntries(StorePath));
    }
}
