/*
 * Pins the integer behind the SoundKey members, because stored scene data holds the number and a
 * shifted member would select another sound. The table fixes chosen members, while the other two
 * tests cover the whole range and the run of level music.
 */
using Yaftam.Services.Sound;

namespace Yaftam.Tests.Sound;

public class SoundKeyTests
{
    [Theory]
    [InlineData(SoundKey.OpenTip, 0)]
    [InlineData(SoundKey.OpenCurtain, 2)]
    [InlineData(SoundKey.CloseCurtain, 3)]
    [InlineData(SoundKey.OnPurchasedFeild, 6)]
    [InlineData(SoundKey.TimeIsUp, 21)]
    [InlineData(SoundKey.ClockTikTok, 23)]
    [InlineData(SoundKey.SettingButtensClick, 25)]
    [InlineData(SoundKey.Revive, 26)]
    [InlineData(SoundKey.SelectBosstersItem, 41)]
    [InlineData(SoundKey.VerlaClamping, 50)]
    [InlineData(SoundKey.LevelSound001, 51)]
    [InlineData(SoundKey.LevelSound012, 62)]
    [InlineData(SoundKey.MainSound, 63)]
    [InlineData(SoundKey.StartButton, 64)]
    public void Keys_keep_the_numbers_scene_data_stores(SoundKey key, int number) => Assert.Equal(number, (int)key);

    [Fact]
    public void There_are_65_keys_numbered_0_to_64_without_gaps()
    {
        // GetValues repeats a number shared by two names, so duplicates fail here as well as gaps.
        var numbers = Enum.GetValues<SoundKey>().Select(k => (int)k).Order();
        Assert.Equal(Enumerable.Range(0, 65), numbers);
    }

    [Fact]
    public void Level_music_keys_run_in_order()
    {
        // For i = 1 the name is LevelSound001 and the number 51.
        for (int i = 1; i <= 12; i++)
            Assert.Equal(50 + i, (int)Enum.Parse<SoundKey>($"LevelSound{i:000}"));
    }
}
