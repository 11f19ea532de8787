namespace Yaftam.Tests.Store;

public sealed class DamagedStoreTests : IDisposable
{
    readonly TempStoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("bad header")]
    [InlineData("foreign table")]
    public void A_damaged_file_opens_empty_is_kept_aside_and_is_logged(string damage)
    {
        using (var store = folder.Open())
        {
            for (int i = 0; i < 2000; i++) store.SetString($"key{i}", new string('x', 100));
        }
        byte[] original = File.ReadAllBytes(folder.DbPath);
        byte[] damaged = damage switch
        {
            "garbage" => System.Text.Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("not a database at all ", 500))),
            "truncated" => original[..(original.Length / 2)],
            _ => original.Select((b, i) => i < 16 ? (byte)'?' : b).ToArray(),
        };
        File.WriteAllBytes(folder.DbPath, damaged);
        if (damage == "foreign table")
        {
            File.Delete(folder.DbPath);
            folder.Execute("CREATE TABLE settings (a, b); INSERT INTO settings VALUES ('key0', 1)");
            damaged = File.ReadAllBytes(folder.DbPath);
        }

        using (var store = folder.Open())
        {
            Assert.False(store.HasKey("key0"));
            Assert.True(folder.Lines.Contains(LogLevel.Error, "damaged"));
            store.SetInt("fresh", 1);
        }

        string aside = Assert.Single(Directory.GetFiles(folder.Dir, "yaftam.db.bad-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        using var reopened = folder.Open();
        Assert.Equal(1, reopened.GetInt("fresh"));
    }

    [Fact]
    public void A_row_with_an_unknown_kind_is_skipped_and_logged_while_the_rest_loads()
    {
        using (var store = folder.Open()) store.SetInt("good", 1);
        folder.Execute("INSERT INTO settings(key, type, value) VALUES ('odd', 'bool', 1), ('big', 'int', 9999999999)");
        using var reopened = folder.Open();
        Assert.Equal(1, reopened.GetInt("good"));
        Assert.False(reopened.HasKey("odd"));
        Assert.False(reopened.HasKey("big"));
        Assert.True(folder.Lines.Contains(LogLevel.Error, "'odd'"));
        Assert.True(folder.Lines.Contains(LogLevel.Error, "'big'"));
    }

    [Fact]
    public void A_store_that_cannot_be_created_runs_in_memory_with_an_error()
    {
        string notADir = Path.Combine(folder.Dir, "plain-file");
        File.WriteAllText(notADir, "x");
        using var store = Yaftam.Platform.Store.SettingsStore.Open(Path.Combine(notADir, "yaftam.db"), folder.Log);
        Assert.Null(store.FilePath);
        store.SetInt("still", 1);
        store.Save();
        Assert.Equal(1, store.GetInt("still"));
        Assert.True(folder.Lines.Contains(LogLevel.Error, "in memory only"));
        Assert.Equal("x", File.ReadAllText(notADir));
    }
}
