/*
 * Checks values sealed by ProtectedStore on top of the settings table: round trips, rows changed
 * directly in the database, earlier keys and grouped commits. Most tests seal values with SealTen,
 * change rows with Edit or Execute, then reopen the file and read through a new ProtectedStore. A
 * value is stored under its key and again under the key plus CopySuffix; a read falls back on the
 * copy, and failing text is kept under UnreadableSuffix. Each store must be disposed before the
 * next Open, because the folder admits one holder at a time.
 */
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
            // The cast also requires the row to hold text, although an int was set.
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

    /// <summary>
    /// Each name picks an arm of Edited. "deleted" has no arm of its own, so it falls to the null
    /// default, which Edit turns into a DELETE.
    /// </summary>
    public static TheoryData<string> Edits => new() { "plain number", "flipped letter", "copied from another key", "not base64", "deleted" };

    /// <summary>
    /// Gives the replacement text, or null for none. The flipped letter is the third from the end:
    /// a text ending in "A9Q" comes to end in "B9Q", and any character other than 'A' becomes 'A',
    /// so the result differs from the original but keeps its length.
    /// </summary>
    string? Edited(string edit, string original) => edit switch
    {
        "plain number" => "999999",
        "flipped letter" => original[..^3] + (original[^3] == 'A' ? 'B' : 'A') + original[^2..],
        "copied from another key" => (string)folder.RowsOnDisk()["Other"],
        "not base64" => "p1:%%%%",
        _ => null,
    };

    /// <summary>
    /// Seals 10 under CuCoin, plus Other, whose validly sealed text serves the "copied from another
    /// key" edit. The empty list means no earlier keys are accepted. Disposing the store on return
    /// frees the folder for the caller's own Open.
    /// </summary>
    void SealTen(string secret = Secret)
    {
        using var store = folder.Open();
        var sealedValues = new ProtectedStore(store, folder.Log, secret, []);
        sealedValues.SetInt("CuCoin", 10);
        sealedValues.SetInt("Other", 999_999);
    }

    /// <summary>
    /// Changes just the row named by key, so the second copy stays good unless the caller edits it
    /// too. The row must exist, since the dictionary lookup throws otherwise.
    /// </summary>
    void Edit(string key, string edit)
    {
        string original = (string)folder.RowsOnDisk()[key];
        if (Edited(edit, original) is { } edited)
            folder.Execute("UPDATE settings SET value = $v WHERE key = $k", ("$v", edited), ("$k", key));
        else folder.Execute("DELETE FROM settings WHERE key = $k", ("$k", key));
    }

    [Theory]
    [MemberData(nameof(Edits))]
    public void A_hand_edited_value_reads_its_last_good_copy_with_an_error_and_is_mended(string edit)
    {
        SealTen();
        string original = (string)folder.RowsOnDisk()["CuCoin"];
        Edit("CuCoin", edit);

        using (var reopened = folder.Open())
        {
            var check = new ProtectedStore(reopened, folder.Log, Secret, []);
            Assert.Equal(10, check.GetInt("CuCoin", 1000));
            Assert.True(folder.Lines.Contains(LogLevel.Error, "'CuCoin'"));
            // The evidence stays: the failing text is kept beside the mended pair.
            if (edit != "deleted") Assert.Equal(Edited(edit, original), reopened.GetString("CuCoin" + ProtectedStore.UnreadableSuffix));
        }
        // The log is not cleared, so the second opening must add no error. That holds only if the
        // first read wrote the mended value back to disk.
        int errors = folder.Lines.Errors.Count();
        using var again = folder.Open();
        Assert.Equal(10, new ProtectedStore(again, folder.Log, Secret, []).GetInt("CuCoin", 1000));
        Assert.Equal(errors, folder.Lines.Errors.Count());
    }

    /// <summary>
    /// In the "other build" case both copies are intact but sealed with a key the reader is not
    /// given. Edited returns null for that name, so the text expected under UnreadableSuffix is the
    /// original. The default of 1000 differs from 0, which shows that a failed value is not treated
    /// as an absent one.
    /// </summary>
    [Theory]
    [InlineData("flipped letter")]
    [InlineData("plain number")]
    [InlineData("other build")]
    public void With_both_copies_failing_the_value_reads_zero_never_the_default(string edit)
    {
        SealTen(edit == "other build" ? "another-seal" : Secret);
        string original = (string)folder.RowsOnDisk()["CuCoin"];
        if (edit != "other build")
        {
            Edit("CuCoin", edit);
            Edit("CuCoin" + ProtectedStore.CopySuffix, edit);
        }

        using var reopened = folder.Open();
        var check = new ProtectedStore(reopened, folder.Log, Secret, []);
        Assert.Equal(0, check.GetInt("CuCoin", 1000));
        // A repeated read gives zero again but must not log again, as Assert.Single below
        // requires.
        Assert.Equal(0, check.GetInt("CuCoin", 1000));
        Assert.Single(folder.Lines.Errors, e => e.Message.Contains("'CuCoin'"));
        Assert.Equal(Edited(edit, original) ?? original, reopened.GetString("CuCoin" + ProtectedStore.UnreadableSuffix));
        // A fresh write makes the key usable again after both copies failed.
        check.SetInt("CuCoin", 25);
        Assert.Equal(25, check.GetInt("CuCoin", 1000));
    }

    [Fact]
    public void A_new_key_reads_values_sealed_with_earlier_keys_and_seals_them_again()
    {
        // Sealed with the second key in the list below, so the reader has to go on past the first.
        SealTen("release-1");
        using (var reopened = folder.Open())
        {
            var check = new ProtectedStore(reopened, folder.Log, Secret, ["release-0", "release-1"]);
            Assert.Equal(10, check.GetInt("CuCoin", 1000));
        }
        using var later = folder.Open();
        // No earlier keys are given here, so reading 10 proves that the previous read sealed the
        // value again with the current key.
        Assert.Equal(10, new ProtectedStore(later, folder.Log, Secret, []).GetInt("CuCoin", 1000));
        Assert.Empty(folder.Lines.Errors);
    }

    [Fact]
    public void A_save_from_before_the_second_copy_opens_without_complaint()
    {
        SealTen();
        // Leaves each value with its main row only. A missing copy beside a good value is no
        // error, and the next write creates the copy.
        folder.Execute("DELETE FROM settings WHERE key LIKE '%~copy'");
        using var reopened = folder.Open();
        var check = new ProtectedStore(reopened, folder.Log, Secret, []);
        Assert.Equal(10, check.GetInt("CuCoin", 1000));
        Assert.Empty(folder.Lines.Errors);
        check.SetInt("CuCoin", 11);
        Assert.True(folder.RowsOnDisk().ContainsKey("CuCoin" + ProtectedStore.CopySuffix));
    }

    [Fact]
    public void Writes_in_one_commit_reach_the_disk_together_at_its_end()
    {
        using var store = folder.Open();
        var sealedValues = new ProtectedStore(store, folder.Log, Secret, []);
        // Outside this scope each sealed write is saved at once. Inside it, sealed writes and
        // plain writes to the underlying store wait together until the scope is disposed.
        using (sealedValues.OneCommit())
        {
            store.SetInt("playerstar", 7);
            sealedValues.SetInt("CuCoin", 1250);
            sealedValues.SetInt("SaveConversions", 1);
            Assert.False(folder.RowsOnDisk().ContainsKey("CuCoin"));
        }
        var rows = folder.RowsOnDisk();
        Assert.True(rows.ContainsKey("CuCoin") && rows.ContainsKey("SaveConversions") && rows.ContainsKey("playerstar"));
    }

    [Fact]
    public void The_build_carries_a_store_secret()
    {
        Assert.False(string.IsNullOrEmpty(StoreKeySetting.Secret()));
        Assert.NotEqual(StoreKeySetting.DeriveKey("a"), StoreKeySetting.DeriveKey("b"));
    }
}
