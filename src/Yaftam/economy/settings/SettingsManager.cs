/*
 * Keeps a panel of on/off options in step with one stored integer, where bit i holds option i. The
 * first frame stores an all-on mask if there is none, then loads the mask into the options, their
 * buttons and the mute flags of the listed sources. A toggle later updates all of these together.
 * The order of toggleOptions is therefore part of the saved format: reordering it changes what old
 * masks mean.
 */
using Yaftam.Economy.Preferences;
using Yaftam.Platform.Audio;

namespace Yaftam.Economy.Settings;

/// <summary>One switch of the toggle panel: option 0 governs sound effects, option 1 music.</summary>
public sealed class BoolOption
{
    public string optionName = "";
    public Image? optionButtonUI;
    public UiSprite? normalIcon;
    public UiSprite? disableIcon;
    public bool optionBool;
}

public sealed class IntOption
{
    public string optionName = "";
    public Image? optionButtonUI;
    public Image? optionIconUI;
    public UiSprite[] icons = Array.Empty<UiSprite>();
    public int optionInt;
}

/// <summary>The toggle panel: options kept as bits of one stored mask; each mutes its own sources.</summary>
public sealed class SettingsManager : Behaviour
{
    public List<BoolOption> toggleOptions = new();
    public List<IntOption> intOptions = new();
    public Color normalColor = Color.White;
    public Color disableColor = new(0.45f, 0.45f, 0.45f);
    public List<AudioSource> sounds = new();
    public List<AudioSource> musics = new();

    protected override void OnFirstFrame()
    {
        if (!Prefs.HasKey(PrefKeys.Settings))
        {
            // Sets the lowest Count bits, so every option starts on: two options give (1 << 2) - 1
            // = 3.
            Prefs.SetInt(PrefKeys.Settings, (1 << toggleOptions.Count) - 1);
            Prefs.Save();
        }
        LoadSettings();
    }

    public void LoadSettings()
    {
        int mask = Prefs.GetInt(PrefKeys.Settings);
        for (int i = 0; i < toggleOptions.Count; i++)
        {
            toggleOptions[i].optionBool = (mask & (1 << i)) != 0;
            Restyle(toggleOptions[i]);
        }
        SetSetting();
    }

    /// <summary>Mutes every effects source exactly when option 0 is off, every music source when option 1 is.</summary>
    public void SetSetting()
    {
        // A missing option counts as off, so with a single option in the list all the musics are
        // muted.
        bool soundOn = toggleOptions.Count > 0 && toggleOptions[0].optionBool;
        bool musicOn = toggleOptions.Count > 1 && toggleOptions[1].optionBool;
        foreach (var s in sounds) s.Mute = !soundOn;
        foreach (var m in musics) m.Mute = !musicOn;
    }

    public void ToggleSettings(int Setting)
    {
        if (Setting < 0 || Setting >= toggleOptions.Count) return;
        var option = toggleOptions[Setting];
        option.optionBool = !option.optionBool;
        Restyle(option);
        int mask = Prefs.GetInt(PrefKeys.Settings);
        // Adding or subtracting equals setting or clearing the bit only while the stored bit
        // matched optionBool before the flip, as LoadSettings leaves it. With mask 3, switching
        // option 1 off gives 3 - 2 = 1.
        mask = option.optionBool ? mask + (1 << Setting) : mask - (1 << Setting);
        Prefs.SetInt(PrefKeys.Settings, mask);
        SetSetting();
    }

    /// <summary>False mutes every listed source; true puts back what the options say.</summary>
    public void TempMute(bool Toggle)
    {
        // Neither branch touches optionBool or the stored mask, which is what lets true restore
        // the earlier state.
        if (Toggle) { SetSetting(); return; }
        foreach (var s in sounds) s.Mute = true;
        foreach (var m in musics) m.Mute = true;
    }

    /// <summary>
    /// The tint goes on the button's own image, the icon on its first child; a null icon leaves the
    /// child's sprite as it was.
    /// </summary>
    void Restyle(BoolOption option)
    {
        if (option.optionButtonUI is not { } button) return;
        button.Color = option.optionBool ? normalColor : disableColor;
        var icon = option.optionBool ? option.normalIcon : option.disableIcon;
        if (icon is not null && button.Transform.ChildCount > 0 && button.Transform.GetChild(0).GameObject.GetComponent<Image>() is { } child)
            child.Sprite = icon;
    }
}
