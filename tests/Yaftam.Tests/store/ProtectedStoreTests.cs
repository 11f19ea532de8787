using Yaftam.Platform.Store;

namespace Yaftam.Tests.Store;

public sealed class ProtectedStoreTests : IDisposable
{
    const string Secret = "test-seal";
    readonly TempStoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_round_trip_and_every_write_is_on_disk_at_once()
    {
        using (var store = folder.Open())
        {
            var sealedValues = new ProtectedStore(store, folder.Log, Secret);
            sealedValues.SetInt("CuCoin", 1250);
            sealedValues.SetFloat("Bonus", 2.5f);
            sealedValues.SetString("Note", "سکه");
            // No frame has ended: the explicit save alone put these on disk.
            var rows = folder.RowsOnDisk();
            Assert.DoesNotContain("1250", (string)rows["CuCoin"]);
        }
        using var reopened = folder.Open();
        var again = new ProtectedStore(reopened, folder.Log, Secret);
        Assert.Equal(1250, again.GetInt("CuCoin"));
        Assert.Equal(2.5f, again.GetFloat("Bonus"));
        Assert.Equal("سکه", again.GetString("Note"));
        Assert.Equal(-1, again.GetInt("Note", -1)); // another kind: the default, quietly
        Assert.Empty(folder.Lines.Errors);
    }

    public static TheoryData<string> Edits => new() { "plain number", "flipped letter", "copied from another key", "not base64", "other build" };

    [Theory]
    [MemberData(nameof(Edits))]
    public void A_hand_edited_value_reads_as_absent_with_an_error(string edit)
    {
        using (var store = folder.Open())
        {
            var sealedValues = new ProtectedStore(store, folder.Log, edit == "other build" ? "another-seal" : Secret);
            sealedValues.SetInt("CuCoin", 10);
            sealedValues.SetInt("Other", 999_999);
        }
        string original = (string)folder.RowsOnDisk()["CuCoin"];
        string? edited = edit switch
        {
            "plain number" => "999999",
            "flipped letter" => original[..^3] + (original[^3] == 'A' ? 'B' : 'A') + original[^2..],
            "copied from another key" => (string)folder.RowsOnDisk()["Other"],
            "not base64" => "p1:%%%%",
            _ => null,
        };
        if (edited is not null) folder.Execute("UPDATE settings SET value = $v WHERE key = 'CuCoin'", ("$v", edited));

        using var reopened = folder.Open();
        var check = new ProtectedStore(reopened, folder.Log, Secret);
        Assert.Equal(-5, check.GetInt("CuCoin", -5));
        Assert.True(folder.Lines.Contains(LogLevel.Error, "'CuCoin' failed its check"));
        Assert.True(check.HasKey("CuCoin")); // the evidence stays; nothing is deleted
    }

    [Fact]
    public void The_build_carries_a_store_secret()
    {
        Assert.False(string.IsNullOrEmpty(StoreKeySetting.Secret()));
        Assert.NotEqual(StoreKeySetting.DeriveKey("a"), StoreKeySetting.DeriveKey("b"));
    }
}
