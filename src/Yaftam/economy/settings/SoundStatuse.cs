using Yaftam.Economy.Preferences;
using Yaftam.Outcome.Sound;
using Yaftam.Services.Sound;

namespace Yaftam.Economy.Settings;

/// <summary>One picture of a sound switch: hides itself unless the stored volume matches its condition.</summary>
public sealed class SoundStatuse : Behaviour
{
    public string keysound = PrefKeys.SoundVolume;
    public int condition = 1;

    protected override void OnFirstFrame()
    {
        if (Prefs.GetFloat(keysound) == condition) return;
        GameObject.SetActive(false);
        HO_PlaySound.Instance?.PlayGeneralSound(SoundKey.SettingButtensClick);
    }
}
