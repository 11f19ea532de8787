using Yaftam.Outcome.Sound;
using Yaftam.Platform;
using Yaftam.Platform.Audio;
using Yaftam.Platform.UI;
using Yaftam.Services.Content;
using Yaftam.Services.Sound;

namespace Yaftam.Scenes.Home;

/// <summary>
/// The home screen's bank of interface sounds: every button of the screen clicks, panels sound as they close.
/// The start button is left out: starting a level plays its own sound.
/// </summary>
static class HomeSounds
{
    public static readonly string[] Silent = { "Start Button" };
    public static readonly string[] Closing = { "Close", "Later" };

    /// <summary>Build it last, once every button of the screen exists.</summary>
    public static DataOfSound Build(World world, Transform canvas)
    {
        var clips = SynthesisedClips.For(world);
        var bank = new GameObject("DataOfSound").AddComponent(new DataOfSound
        {
            Band = SoundChannels.Effects(world),
            Click = clips.Get(nameof(SoundKey.ButtonClick)),
            OpenPopUp = clips.Get(nameof(SoundKey.RewardPanel)),
            ClosePanel = clips.Get(nameof(SoundKey.SettingButtensClick)),
        });
        foreach (var button in canvas.GameObject.GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (Silent.Contains(button.Name)) continue;
            button.OnClick.Add(Closing.Contains(button.Name) ? bank.ClosePanelPlay : bank.ClickPlay);
        }
        return bank;
    }
}
