using Yaftam.Economy.Currency;
using Yaftam.Economy.Hearts;
using Yaftam.Level.Ports;
using Yaftam.Outcome.Curtain;
using Yaftam.Outcome.Dialogs;
using Yaftam.Outcome.Sound;

namespace Yaftam.Scenes.Level;

/// <summary>
/// Binds the level's ports to the game's dialogs, tips, curtain, sound, coins and hearts on a world. Every
/// scene that holds level pieces (the level scenes, the home screen's level entry, the dialog preview) binds
/// them as it is built.
/// </summary>
public static class LevelPortBindings
{
    public static void Bind(World world)
    {
        using var scope = world.Enter();
        LevelPorts.Dialogs = new LevelDialogsPort();
        LevelPorts.Tips = new LevelTipsPort();
        LevelPorts.Curtain = new LevelCurtainPort();
        LevelPorts.Sound = new LevelSoundPort();
        LevelPorts.Coins = new LevelCoinsPort();
        LevelPorts.Hearts = new LevelHeartsPort();
    }
}
