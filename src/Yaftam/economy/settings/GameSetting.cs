using System.Collections;
using Yaftam.Economy.Preferences;
using Yaftam.Outcome.Sound;
using Yaftam.Platform.App;
using Yaftam.Platform.Audio;
using Yaftam.Platform.Input;

namespace Yaftam.Economy.Settings;

/// <summary>
/// The settings screen: music and sound switches, two flags, the reset, and on the home screen the back key
/// that quits on a second release within two seconds.
/// </summary>
/// <remarks>
/// Every scene carries one, whether or not its settings panel is ever opened, so switched-off sound stays off on
/// every screen. When created it writes the starting volumes of a fresh install (1.0 each) and applies the stored
/// ones to every active object tagged as a music or effects channel, so nothing built before it sounds at the
/// wrong volume for a frame; its first frame applies them again for channels built after it. The back-key window
/// runs on real time, so a paused game (time scale 0) still forgets a lone press after two seconds.
/// </remarks>
public sealed class GameSetting : Behaviour
{
    public const string TouchAgainToExit = "Touch again to exit";
    public const float BackKeyWindow = 2f;

    public List<GameObject> SpeakerMusic = new();
    public AudioSource? MusicBand;
    public bool firstScene;
    public int backcounter;
    bool resetting;

    /// <summary>Raised when a stored rating still has to be sent (the rating service listens).</summary>
    public static readonly WorldLocal<EventList> RatingResendRequested = new(() => new EventList());

    protected override void OnCreated() => ApplyStoredVolumes();

    protected override void OnFirstFrame()
    {
        Prefs.DeleteKey(PrefKeys.OnUi);
        ApplyStoredVolumes();
        if (Prefs.GetInt(PrefKeys.InternetFixRating) == 1) SendBazzarRating();
    }

    void ApplyStoredVolumes()
    {
        if (!Prefs.HasKey(PrefKeys.MusicVolume))
        {
            Prefs.SetFloat(PrefKeys.MusicVolume, 1f);
            Prefs.SetFloat(PrefKeys.SoundVolume, 1f);
        }
        MusicChangeStatusStart();
        SoundChangeStatusStart();
    }

    protected override void OnFrame()
    {
        if (!firstScene || !World.Input.GetKeyUp(Key.Escape)) return;
        SSTools.ShowMessage(TouchAgainToExit, SSTools.Position.bottom, SSTools.Time.twoSecond);
        backcounter++;
        StartRoutine(Reset());
        if (backcounter > 1) AppLifecycle.Of(World).RequestQuit();
    }

    IEnumerator Reset()
    {
        yield return Wait.RealSeconds(BackKeyWindow);
        backcounter = 0;
    }

    public void MusicChangeStatus() { Flip(PrefKeys.MusicVolume); MusicChangeStatusStart(); }

    public void SoundChangeStatus() { Flip(PrefKeys.SoundVolume); SoundChangeStatusStart(); }

    public void MusicChangeStatusStart() => Apply(SoundChannels.MusicTag, Prefs.GetFloat(PrefKeys.MusicVolume));

    public void SoundChangeStatusStart() => Apply(SoundChannels.EffectsTag, Prefs.GetFloat(PrefKeys.SoundVolume));

    static void Flip(string key) => Prefs.SetFloat(key, Prefs.GetFloat(key) == 0f ? 1f : 0f);

    void Apply(string tag, float volume)
    {
        SpeakerMusic = World.FindAllWithTag(tag).ToList();
        foreach (var speaker in SpeakerMusic)
            if (speaker.GetComponent<AudioSource>() is { } source)
            {
                source.Volume = volume;
                MusicBand = source;
            }
    }

    public void NotificationChangeStatus() => World.Log.Info("Notification = " + FlipInt(PrefKeys.Notification));

    public void LangugeChangeStatus() => World.Log.Info("Language = " + FlipInt(PrefKeys.ChangeLanguage));

    static int FlipInt(string key)
    {
        int value = Prefs.GetInt(key) == 0 ? 1 : 0;
        Prefs.SetInt(key, value);
        return value;
    }

    /// <summary>Empties the store (coins included) and quits: the next start is a first start.</summary>
    /// <remarks>
    /// Quitting lets the game's clocks write their last-exit moments; those writes would land in the emptied
    /// store and the next start would not be a first start, so the store is emptied once more after every other
    /// quitting handler has run, then saved.
    /// </remarks>
    public void RsetGame()
    {
        Prefs.DeleteAll();
        Prefs.Save();
        var world = World;
        var lifecycle = AppLifecycle.Of(world);
        if (!resetting)
        {
            resetting = true;
            lifecycle.Quitting.Add(() =>
            {
                using var scope = world.Enter();
                Prefs.DeleteAll();
                Prefs.Save();
            });
        }
        lifecycle.RequestQuit();
    }

    public void SendBazzarRating() => RatingResendRequested.Value.Invoke();

    /// <summary>The settings screen's rate button: the game's page in the market.</summary>
    public void RateChangeStatus()
    {
        World.Log.Info("RateUs!");
        Services.Rating.MarketPage.Open(World, Services.Rating.MarketPage.SettingsPackageId);
    }
}
