/*
 * Exercises SoundStore, which gives a sound by name from its cache folder or draws it from its
 * recipe and saves it there. The tests open several stores on one folder, since each has its own
 * counters and log, and Synthesised and LoadedFromCache then tell which way a sound came. Damaged,
 * misplaced, outdated and unwritable cache files must still end in the right samples.
 */
using Yaftam.Art.Sound;

namespace Yaftam.Tests.Sound;

public class SoundStoreTests
{
    // A short effect keeps these tests quick; the format does not care what the sound is.
    const string Name = "ButtonClick";

    [Fact]
    public void A_drawn_sound_is_read_back_from_the_cache_unchanged()
    {
        using var folder = new TempFolder();
        var cold = new SoundStore(folder.Path);
        var drawn = cold.Load(Name)!;
        var warm = new SoundStore(folder.Path);
        var cached = warm.Load(Name)!;

        // The first store finds an empty cache and draws; the second finds the saved file and
        // draws nothing.
        Assert.Equal((1, 0), (cold.Synthesised, cold.LoadedFromCache));
        Assert.Equal((0, 1), (warm.Synthesised, warm.LoadedFromCache));
        Assert.Equal(drawn.Samples, cached.Samples);
        Assert.Equal((drawn.SampleRate, drawn.Channels, drawn.IsLoop), (cached.SampleRate, cached.Channels, cached.IsLoop));
    }

    [Fact]
    public void A_loop_keeps_its_loop_flag_through_the_cache()
    {
        using var folder = new TempFolder();
        // ButtonClick does not loop, so it could not show a lost flag; this test needs a looping
        // sound.
        new SoundStore(folder.Path).Load("LevelSound004");
        Assert.True(new SoundStore(folder.Path).Load("LevelSound004")!.IsLoop);
    }

    public enum Damage { FlipDataByte, FlipChecksumByte, CutShort, Empty, WrongMagic, OtherContentVersion, ExtraBytes, HugeLength }

    [Theory]
    [InlineData(Damage.FlipDataByte)]
    [InlineData(Damage.FlipChecksumByte)]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.WrongMagic)]
    [InlineData(Damage.OtherContentVersion)]
    [InlineData(Damage.ExtraBytes)]
    [InlineData(Damage.HugeLength)]
    public void A_damaged_cache_file_is_logged_and_drawn_again(Damage damage)
    {
        using var folder = new TempFolder();
        var original = new SoundStore(folder.Path).Load(Name)!;
        Assert.True(SoundRecipes.TryGet(Name, out var recipe));
        // PathOf takes a recipe rather than a name, hence the lookup before it.
        string path = new SoundStore(folder.Path).PathOf(recipe);
        var bytes = File.ReadAllBytes(path);
        // Every case starts from a valid file and spoils one thing, so each check in the reader is
        // met on its own.
        bytes = damage switch
        {
            Damage.FlipDataByte => Flip(bytes, bytes.Length - 100),
            Damage.FlipChecksumByte => Flip(bytes, 40),
            Damage.CutShort => bytes[..(bytes.Length / 2)],
            Damage.Empty => Array.Empty<byte>(),
            Damage.WrongMagic => Flip(bytes, 0),
            Damage.OtherContentVersion => Flip(bytes, 8),
            Damage.ExtraBytes => bytes.Concat(new byte[10]).ToArray(),
            Damage.HugeLength => Set(bytes, 24, 0x7F),
            _ => bytes,
        };
        File.WriteAllBytes(path, bytes);

        var lines = new List<string>();
        var store = new SoundStore(folder.Path, lines.Add);
        var redrawn = store.Load(Name)!;

        Assert.Equal(original.Samples, redrawn.Samples);
        Assert.Equal(1, store.Synthesised);
        // The log line has to name the sound as well as the damage.
        Assert.Contains(lines, l => l.Contains("damaged") && l.Contains(Name));
        // A new store starts its counters at zero, so one cache load here proves that the redrawn
        // sound replaced the damaged file.
        var repaired = new SoundStore(folder.Path);
        repaired.Load(Name);
        Assert.Equal(1, repaired.LoadedFromCache);
    }

    [Fact]
    public void A_file_copied_under_another_sounds_name_is_not_believed()
    {
        using var folder = new TempFolder();
        var store = new SoundStore(folder.Path);
        store.Load("TapToTip");
        Assert.True(SoundRecipes.TryGet("TapToTip", out var from));
        Assert.True(SoundRecipes.TryGet(Name, out var to));
        // Copy fails if the target exists; it does not, because only TapToTip has been loaded. The
        // copied file is intact in itself, so only a check tied to the requested sound can reject
        // it.
        File.Copy(store.PathOf(from), store.PathOf(to));

        var lines = new List<string>();
        var sound = new SoundStore(folder.Path, lines.Add).Load(Name)!;
        Assert.Contains(lines, l => l.Contains("checksum"));
        Assert.Equal(to.Render().Samples, sound.Samples);
    }

    [Theory]
    [InlineData("../../escape")]
    [InlineData("NoSuchSound")]
    [InlineData("buttonclick")]
    [InlineData("")]
    [InlineData("ButtonClick/../../x")]
    public void Unknown_names_are_logged_and_touch_no_file(string name)
    {
        using var folder = new TempFolder();
        var lines = new List<string>();
        // Names must match a recipe exactly, including case, and an unknown one gives null instead
        // of an exception.
        Assert.Null(new SoundStore(folder.Path, lines.Add).Load(name));
        Assert.Single(lines);
        // TempFolder only makes up a path. The folder's absence shows that the store did not
        // create it for a name it refused.
        Assert.False(Directory.Exists(folder.Path));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_still_gives_the_sound()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        // A plain file stands where the cache folder should be, so no folder can be made there,
        // whatever the user's permissions.
        string blocked = Path.Combine(folder.Path, "a-file");
        File.WriteAllText(blocked, "not a folder");
        var lines = new List<string>();
        var sound = new SoundStore(blocked, lines.Add).Load(Name);
        Assert.NotNull(sound);
        Assert.Contains(lines, l => l.Contains("could not be cached"));
    }

    [Fact]
    public void Copies_from_older_versions_are_removed_when_the_sound_is_drawn_again()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        string old = Path.Combine(folder.Path, $"{Name}.v0-1.ysnd");
        // Shares the prefix "ButtonClick" but not the dot after it, so a clean-up that matched the
        // bare prefix would delete it.
        string neighbour = Path.Combine(folder.Path, "ButtonClickX.v0-1.ysnd");
        File.WriteAllBytes(old, new byte[] { 1, 2, 3 });
        File.WriteAllBytes(neighbour, new byte[] { 1, 2, 3 });
        new SoundStore(folder.Path).Load(Name);
        Assert.False(File.Exists(old));
        Assert.True(File.Exists(neighbour)); // another sound's file is left alone
    }

    [Fact]
    public void Loading_each_gives_every_sound_once()
    {
        using var folder = new TempFolder();
        var store = new SoundStore(folder.Path);
        var all = new System.Collections.Concurrent.ConcurrentDictionary<string, SynthSound>();
        // TryAdd returns false for a name delivered twice, and the concurrent dictionary tolerates
        // callbacks from several threads.
        store.LoadEach(SoundRecipes.Names, sound => Assert.True(all.TryAdd(sound.Name, sound), sound.Name));
        Assert.Equal(SoundRecipes.Names.Order(), all.Keys.Order());
        Assert.Equal(all.Count, store.Synthesised);
        Assert.Equal(all.Count, Directory.GetFiles(folder.Path, "*.ysnd").Length);
    }

    static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        // XOR with a non-zero mask changes the byte whatever it held, so the damage is real for
        // any content.
        copy[at] ^= 0x5A;
        return copy;
    }

    static byte[] Set(byte[] bytes, int at, byte value)
    {
        var copy = (byte[])bytes.Clone();
        // Writes the top byte of a little-endian four-byte number starting at the given offset.
        // With 24 and 0x7F, byte 27 changes and the number becomes at least 2,130,706,432.
        copy[at + 3] = value;
        return copy;
    }
}
