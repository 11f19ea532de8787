using Yaftam.Economy.Settings;
using Yaftam.Platform;

namespace Yaftam.Scenes.UI;

/// <summary>
/// The settings every scene starts with: the stored music and sound volumes applied to the scene's channels and,
/// on the home screen, the back key's two-press exit, whether or not the settings panel is ever opened. The
/// settings panel drives this same behaviour, so there is one per scene.
/// </summary>
public static class SceneSettings
{
    public const string ObjectName = "Settings";

    /// <summary>Build it right after the scene's sound channels, before any music starts.</summary>
    public static GameSetting Build(bool homeScreen = false) =>
        new GameObject(ObjectName).AddComponent(new GameSetting { firstScene = homeScreen });

    /// <summary>The running scene's settings, if it has them.</summary>
    public static GameSetting? Of(World world) => world.FindObjectOfType<GameSetting>();
}
