/*
 * Checks the two routes by which a keyboard key becomes a game Key: the InputReader.KeyMap table
 * of framework keys, and SdlPressWatch.FromKeyCode, which translates SDL key codes. The first test
 * holds the whole table to a one-to-one pairing, while the theories sample single pairs on each
 * route.
 */
using Yaftam.Desktop;
using Yaftam.Platform.Input;

namespace Yaftam.Tests.Rendering;

public class InputReaderTests
{
    [Fact]
    public void Every_game_key_comes_from_exactly_one_keyboard_key()
    {
        var mapped = InputReader.KeyMap.Select(m => m.To).ToList();
        var wanted = Enum.GetValues<Key>().Where(k => k != Key.None).ToList();
        // Sorting both sides makes this a comparison of contents with repeats counted, so a game
        // key that is missing or mapped twice fails here. The next assertion catches one keyboard
        // key feeding two game keys.
        Assert.Equal(wanted.OrderBy(k => k), mapped.OrderBy(k => k));
        Assert.Equal(InputReader.KeyMap.Count, InputReader.KeyMap.Select(m => m.From).Distinct().Count());
    }

    [Theory]
    [InlineData(Microsoft.Xna.Framework.Input.Keys.Escape, Key.Escape)]
    [InlineData(Microsoft.Xna.Framework.Input.Keys.Back, Key.Backspace)]
    [InlineData(Microsoft.Xna.Framework.Input.Keys.Q, Key.Q)]
    [InlineData(Microsoft.Xna.Framework.Input.Keys.D7, Key.D7)]
    [InlineData(Microsoft.Xna.Framework.Input.Keys.F11, Key.F11)]
    public void Keys_map_to_their_game_meaning(Microsoft.Xna.Framework.Input.Keys from, Key to) =>
        Assert.Contains((from, to), InputReader.KeyMap);

    [Theory]
    [InlineData(27, Key.Escape)]
    [InlineData(8, Key.Backspace)]
    [InlineData(13, Key.Enter)]
    [InlineData('a', Key.A)]
    [InlineData('z', Key.Z)]
    [InlineData('0', Key.D0)]
    [InlineData('9', Key.D9)]
    [InlineData(0x40000044, Key.F11)]
    [InlineData(0x40000050, Key.Left)]
    [InlineData('A', Key.None)] // the window reports letters in lower case; upper case is no key of ours
    [InlineData(0x4000003A, Key.None)] // F1
    public void Key_taps_seen_between_frames_map_to_the_game_keys(int sdlKeyCode, Key expected) =>
        Assert.Equal(expected, SdlPressWatch.FromKeyCode(sdlKeyCode));
}
