/*
 * Measures the drawn sounds against their recipes and against limits for loudness, length,
 * clipping and clicks. The class fixture draws the sounds once and the tests read them from it by
 * name, so the samples are shared and must not be changed. Names in musicKeys are held to the
 * rules for loops, and other names to those for short effects.
 */
using Yaftam.Art.Sound;
using Yaftam.Services.Sound;

namespace Yaftam.Tests.Sound;

public class SoundRecipeTests(RenderedSounds rendered) : IClassFixture<RenderedSounds>
{
    /// <summary>
    /// Fourteen names in all. A new looping sound has to be added here, or it is tested as an
    /// effect and fails for looping.
    /// </summary>
    static readonly HashSet<string> musicKeys = new(
        new[] { nameof(SoundKey.MainSound), nameof(SoundKey.Water) }
            .Concat(Enumerable.Range(1, 12).Select(i => $"LevelSound{i:000}")));

    public static TheoryData<string> Keys => new(Enum.GetNames<SoundKey>());

    public static TheoryData<string> MusicKeys => new(musicKeys);

    [Fact]
    public void Every_key_has_a_recipe_and_every_recipe_a_key()
    {
        Assert.Equal(Enum.GetNames<SoundKey>().Order(), SoundRecipes.Names.Order());
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Each_sound_is_audible_unclipped_and_of_its_intended_length(string name)
    {
        Assert.True(SoundRecipes.TryGet(name, out var recipe));
        var sound = rendered[name];
        // Full scale is 0 dB, so -45 dB is an RMS of about 0.0056, or 184 in 16-bit steps. Pure
        // silence gives minus infinity and fails too.
        double rmsDb = 20 * Math.Log10(Measure.Rms(sound.Samples));
        Assert.True(rmsDb > -45, $"{name} is almost silent: {rmsDb:F1} dBFS");
        Assert.True(Measure.Peak(sound.Samples) < 32767, $"{name} reaches full scale");
        Assert.Equal(recipe.Seconds, sound.Seconds, 0.001);
        Assert.True(sound.SampleRate is 44100 or 22050, $"{name}: {sound.SampleRate} Hz");
        if (musicKeys.Contains(name))
        {
            Assert.True(recipe.Loop && sound.IsLoop, $"{name} should loop");
            Assert.InRange(sound.Seconds, 8, 30);
            Assert.Equal(44100, sound.SampleRate);
        }
        else
        {
            Assert.False(sound.IsLoop, $"{name} is an effect and must not loop");
            Assert.InRange(sound.Seconds, 0.05, 3);
            // Declared length and drawn sound agree: no long silent tail, nothing cut off mid-note.
            Assert.True(Measure.LastAudible(sound.Samples) > 0.3, $"{name} is silent after {Measure.LastAudible(sound.Samples):P0}");
            // 330 is about 1% of full scale.
            Assert.True(Math.Abs((int)sound.Samples[^1]) < 330, $"{name} ends on {sound.Samples[^1]}, a click");
            Assert.True(Math.Abs((int)sound.Samples[0]) < 330, $"{name} starts on {sound.Samples[0]}, a click");
        }
    }

    [Theory]
    [MemberData(nameof(MusicKeys))]
    public void Music_loops_join_without_a_click(string name)
    {
        var x = rendered[name].Samples;
        // On repeat the last sample is followed directly by the first, so their difference is the
        // step heard at the join.
        int seam = Math.Abs(x[^1] - x[0]);
        Assert.True(seam < 1000, $"{name}: the join jumps by {seam}");
        Assert.True(seam <= Measure.TypicalLargeStep(x), $"{name}: the join jumps by {seam}, more than the music itself does");
        // The level around the join matches the level elsewhere: no dip or swell where the loop repeats.
        int window = 4410;
        // The end is placed before the start, as it is heard on repeat: 4410 samples, or 0.1 s,
        // from each side.
        double around = Measure.Rms(x[^window..].Concat(x[..window]).ToArray());
        Assert.InRange(around / Measure.Rms(x), 0.3, 3);
    }

    [Theory]
    [InlineData("Clap")]
    [InlineData("IncomingCoins")]
    [InlineData("Water")]
    public void Drawing_is_the_same_every_time(string name)
    {
        Assert.True(SoundRecipes.TryGet(name, out var recipe));
        // Compares a fresh rendering with the fixture's, sample by sample.
        Assert.Equal(rendered[name].Samples, recipe.Render().Samples);
    }
}
