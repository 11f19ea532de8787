/*
 * Lists the keys of the three sound sets and builds the objects that play them. CreatePlayer makes
 * one tagged audio source for effects and one for music, then turns each key list into a set of
 * synthesised clips. HO_PlaySound holds these sources directly, while SoundChannels looks them up
 * by tag. A key is found only in the set it is asked from, so one needed from two sets, such as
 * Cash, is listed in both.
 */
using Yaftam.Platform.Audio;
using Yaftam.Services.Content;
using Yaftam.Services.Sound;
using static Yaftam.Services.Sound.SoundKey;

namespace Yaftam.Outcome.Sound;

/// <summary>Which of our sounds belongs to which set, and a ready sound player for a scene.</summary>
public static class SoundSets
{
    public static readonly SoundKey[] General =
        { OpenCurtain, CloseCurtain, ButtonClick, SettingButton, SettingButtensClick, OnPurchased, OnPurchasedFeild, StartButton, Cash, IncomingCoins };

    /// <summary>
    /// Win is written SoundKey.Win because the plain name would bind to the namespace
    /// Yaftam.Outcome.Win before the static import is considered.
    /// </summary>
    public static readonly SoundKey[] HiddenObject =
    {
        OpenTip, TapToTip, OpenMagnifierPowerup, OpenDartPowerup, OpenCompassPowerup, TapOnObjects, CollectObject, TimePenalty,
        Clap, IncomingCoins, TapOnWinPanel, CameraFlash, TimeBooster, PaintBooster, TimeIsUp, Cash, ClockTikTok,
        ReachObjectToDock, SettingButtensClick, Revive, SoundKey.Win, MoveStar, AddExtraTime, SelectBosstersItem,
        LevelSound001, LevelSound002, LevelSound003, LevelSound004, LevelSound005, LevelSound006,
        LevelSound007, LevelSound008, LevelSound009, LevelSound010, LevelSound011, LevelSound012,
    };

    public static readonly SoundKey[] Home =
    {
        MainSound, Water, SkipDialogue, TapOnDialogue, ComingNewTask, NewHOGBackGround, SelectHomeObjectInSelector,
        ComingNewObject, LeftTask, RewardPanel, TapToCollectRewards, TaskTabButton, RewardTabButton, EditObjects,
        MoveDown, MoveForward, InComing, WellDone, FlashbackDialogue, ComingSound, VerlaClamping, MoveStar, Clap,
    };

    /// <summary>
    /// Builds the scene's two channels (tagged for the settings screen) and its sound player with all three sets.
    /// </summary>
    public static HO_PlaySound CreatePlayer(World world, Transform? parent = null)
    {
        SynthesisedClips.For(world).Preload();
        var root = new GameObject("Sound", parent);
        var effects = new GameObject("Effects", root.Transform) { Tag = SoundChannels.EffectsTag }.AddComponent<AudioSource>();
        var music = new GameObject("Music", root.Transform) { Tag = SoundChannels.MusicTag }.AddComponent<AudioSource>();
        // A track started by playMusic repeats until another replaces it or StopMusic ends it.
        music.Loop = true;
        // The fields are filled before the component is attached, so they are already set when
        // OnCreated runs.
        return root.AddComponent(new HO_PlaySound
        {
            SoundPlayer = effects,
            MusicPlayer = music,
            GeneralSound = HO_HOGSoundData.FromSynthesised(world, General),
            HOGSound = HO_HOGSoundData.FromSynthesised(world, HiddenObject),
            MainSound = HO_HOGSoundData.FromSynthesised(world, Home),
        });
    }
}
