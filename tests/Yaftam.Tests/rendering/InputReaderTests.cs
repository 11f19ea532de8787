using Yaftam.Desktop;
using Yaftam.Platform;

namespace Yaftam.Tests.Rendering;

public class InputReaderTests
{
    [Fact]
    public void Every_game_key_comes_from_exactly_one_keyboard_key()
    {
        var mapped = InputReader.KeyMap.Select(m => m.To).ToList();
        var wanted = Enum.GetValues<Key>().Where(k => k != Key.None).ToList();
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
}
