/*
 * Checks the plain key-value store: its three kinds of value, defaults, key case and deletion.
 * Tests of persistence dispose the first store, which writes what is pending and frees the folder,
 * then open the same file again. Tests of defaults and kinds pass a null path instead and so leave
 * the folder's file out. Write and Read choose the typed method from the runtime type of a boxed
 * value, which lets one theory cover int, float and string.
 */
using Yaftam.Platform.Store;

namespace Yaftam.Tests.Store;

public sealed class SettingsStoreTests : IDisposable
{
    readonly TempStoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The type of each value decides the kind it is stored as. NaN can be compared because Equals,
    /// unlike ==, treats two NaNs as equal. "Mixed" holds the Persian and the Arabic yeh, which
    /// must stay distinct, and a quote that would break SQL built by joining strings.
    /// </summary>
    public static TheoryData<string, object> Values => new()
    {
        { "CuCoin", 250 },
        { "Min", int.MinValue },
        { "Max", int.MaxValue },
        { "Volume", 0.35f },
        { "Tiny", float.Epsilon },
        { "NaN", float.NaN },
        { "Inf", float.NegativeInfinity },
        { "Name", "یافتم" },
        { "Mixed", "ی ي a=b&c 'x'; DROP TABLE settings; --" },
        { "Empty", "" },
    };

    /// <summary>
    /// Handles int, float and string; a value of another type fails at the cast.
    /// </summary>
    static void Write(SettingsStore store, string key, object value)
    {
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            default: store.SetString(key, (string)value); break;
        }
    }

    /// <summary>
    /// Only the type of like matters here. The defaults -7 and "default" occur nowhere in Values,
    /// so a lost key cannot pass for a stored one; with "" as the default, the "Empty" case would
    /// prove nothing.
    /// </summary>
    static object Read(SettingsStore store, string key, object like) => like switch
    {
        int => store.GetInt(key, -7),
        float => store.GetFloat(key, -7f),
        _ => store.GetString(key, "default"),
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Values_read_back_at_once_and_after_reopening(string key, object value)
    {
        using (var store = folder.Open())
        {
            Write(store, key, value);
            Assert.Equal(value, Read(store, key, value));
        }
        using var reopened = folder.Open();
        Assert.Equal(value, Read(reopened, key, value));
        Assert.Empty(folder.Lines.Errors);
    }

    [Fact]
    public void Absent_keys_give_zero_empty_or_the_callers_default()
    {
        using var store = SettingsStore.Open(null, folder.Log);
        Assert.Equal(0, store.GetInt("none"));
        Assert.Equal(0f, store.GetFloat("none"));
        Assert.Equal("", store.GetString("none"));
        Assert.Equal(5, store.GetInt("none", 5));
        Assert.Equal(1.5f, store.GetFloat("none", 1.5f));
        Assert.Equal("x", store.GetString("none", "x"));
        Assert.False(store.HasKey("none"));
    }

    /// <summary>
    /// The same 3 is written in each kind, so a store that converted between kinds would return 3
    /// where the caller's default is expected. HasKey ignores the kind.
    /// </summary>
    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void A_read_of_another_kind_sees_the_default_but_the_key_is_present(string written)
    {
        using var store = SettingsStore.Open(null, folder.Log);
        switch (written)
        {
            case "int": store.SetInt("k", 3); break;
            case "float": store.SetFloat("k", 3f); break;
            default: store.SetString("k", "3"); break;
        }
        Assert.True(store.HasKey("k"));
        Assert.Equal(written == "int" ? 3 : -1, store.GetInt("k", -1));
        Assert.Equal(written == "float" ? 3f : -1f, store.GetFloat("k", -1f));
        Assert.Equal(written == "string" ? "3" : "d", store.GetString("k", "d"));
    }

    [Fact]
    public void Keys_are_case_sensitive_and_a_write_replaces_the_kind()
    {
        using (var store = folder.Open())
        {
            store.SetInt("Level", 1);
            store.SetInt("level", 2);
            store.SetInt("Swap", 9);
            store.SetString("Swap", "now text");
        }
        using var reopened = folder.Open();
        Assert.Equal(1, reopened.GetInt("Level"));
        Assert.Equal(2, reopened.GetInt("level"));
        Assert.False(reopened.HasKey("LEVEL"));
        // Zero rather than 9: the text replaced the int under this key instead of being stored
        // beside it.
        Assert.Equal(0, reopened.GetInt("Swap"));
        Assert.Equal("now text", reopened.GetString("Swap"));
    }

    [Fact]
    public void Deletes_reach_the_disk()
    {
        using (var store = folder.Open())
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            // Puts both rows on disk first, so the delete has to remove a stored row and not
            // merely cancel a pending write.
            store.Save();
            store.DeleteKey("a");
            Assert.False(store.HasKey("a"));
        }
        using (var store = folder.Open())
        {
            Assert.False(store.HasKey("a"));
            Assert.Equal(2, store.GetInt("b"));
            store.DeleteAll();
            store.SetInt("after", 3); // written in the same batch as the delete-all: must survive it
            // The delete-all shows at once in memory, before anything is written; the reopening
            // below checks the file.
            Assert.False(store.HasKey("b"));
        }
        using var reopened = folder.Open();
        Assert.False(reopened.HasKey("b"));
        Assert.Equal(3, reopened.GetInt("after"));
    }
}
