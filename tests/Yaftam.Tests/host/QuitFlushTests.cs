/*
 * Plays a short session on a store file, quits it by the normal request or by a game reset, and
 * checks what the disk then holds. The files are copied while the first world is still open and a
 * second world reads the copy, so data that lives only in the first one's memory cannot pass for
 * saved.
 */
using Yaftam.Economy.Currency;
using Yaftam.Economy.Preferences;
using Yaftam.Economy.Settings;
using Yaftam.Platform.App;
using Yaftam.Platform.Testing;
using Yaftam.Scenes;
using Yaftam.Services.App;

namespace Yaftam.Tests.Host;

/// <summary>Quitting as the host does it, against a store file on disk, read back as the next start would.</summary>
public class QuitFlushTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each row, so the two rows never share a store file.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), $"yaftam-quit-{Guid.NewGuid():N}");

    public QuitFlushTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_quitting_writes_reaches_the_disk_and_a_reset_leaves_a_first_start(bool reset)
    {
        string file = Path.Combine(folder, "yaftam.db");
        using (var game = new HeadlessWorld())
        {
            GameBootstrap.Configure(game.World, file);
            using var scope = game.World.Enter();
            game.Create("Clock").AddComponent<TimeSystem>();
            var setting = game.Create("Settings").AddComponent<GameSetting>();
            game.Step();
            CurrencyController.SetBalance(250);
            Prefs.SetInt(PrefKeys.Day, 4);
            if (reset) setting.RsetGame();
            else AppLifecycle.Of(game.World).RequestQuit();

            // Both branches must end in a quit request: the reset asks for it by itself.
            Assert.True(AppLifecycle.Of(game.World).QuitRequested);
            AppLifecycle.Of(game.World).NotifyQuitting(); // what the window's closing does
            Assert.False(game.World.Services.Require<Yaftam.Platform.Store.SettingsStore>().HasPendingWrites);
            // The files as they are on disk now, read as the next start would (this copy still holds the store).
            string after = Path.Combine(folder, "after-quit");
            Directory.CreateDirectory(after);
            // Recent commits may still sit in the write-ahead log, so it is copied too, under the
            // name that matches its database.
            foreach (string part in new[] { "", "-wal" })
                if (File.Exists(file + part)) File.Copy(file + part, Path.Combine(after, "yaftam.db" + part));
            using var next = new HeadlessWorld();
            SettingsStorePrefs.AttachTo(next.World, Path.Combine(after, "yaftam.db"));
            using var nextScope = next.World.Enter();
            var seen = (Prefs.HasKey(PrefKeys.Day), Prefs.HasKey(PrefKeys.LastExit), Prefs.HasKey(PrefKeys.MusicVolume), CurrencyController.GetBalance());
            // The case sets just the day and the balance; LastExit and MusicVolume are written by
            // the game. After a reset none of them may come back during quitting, and the balance
            // reads as the starting 1000.
            Assert.Equal(reset ? (false, false, false, 1000) : (true, true, true, 250), seen);
        }
    }
}
