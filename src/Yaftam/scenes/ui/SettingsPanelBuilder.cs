using System.Numerics;
using Yaftam.Economy.Preferences;
using Yaftam.Economy.Settings;
using Yaftam.Platform.UI;
using Yaftam.Services.Content;

namespace Yaftam.Scenes.UI;

/// <summary>
/// The settings panel in the game's skin, right to left: music and sound switches, a reset that asks first, and a
/// close button. The switches drive the scene's own <see cref="GameSetting"/> (<see cref="SceneSettings"/>); a
/// panel in a scene without one carries its own on its root.
/// </summary>
/// <remarks>
/// Build it under a canvas. The caller binds the close button through <see cref="CloseClicked"/> (hide the panel,
/// play a sound, …); nothing is closed by the panel itself. The music and sound switches each hold an on and an
/// off picture with a <see cref="SoundStatuse"/>, so the right one shows when the panel starts; later flips
/// restyle both pictures from the stored volume.
/// </remarks>
public static class SettingsPanelBuilder
{
    public const string RootName = "Settings Panel";
    public const string CloseName = "Close";
    public const string ResetName = "Reset";
    public const string RateName = "Rate Us";
    public const string ConfirmName = "Reset Confirm";
    public const string ConfirmYesName = "Reset Yes";
    public const string ConfirmNoName = "Reset No";

    /// <summary>Size of the panel in the canvas's reference pixels.</summary>
    public static readonly Vector2 Size = new(720, 700);

    static readonly Color Ink = Color.FromHex("#2B2340");
    static readonly Color Warning = Color.FromHex("#D9534F");

    /// <summary>Builds the panel centred in <paramref name="parent"/>. <paramref name="homeScreen"/> turns on the
    /// back-key exit of a panel that has to carry its own settings behaviour.</summary>
    public static GameObject Build(Transform parent, bool homeScreen = false)
    {
        var world = parent.GameObject.World ?? World.Current
            ?? throw new InvalidOperationException("The settings panel needs a parent in a running world.");
        using var scope = world.Enter();
        var art = ArtLibrary.Of(world);
        var root = UiBuilder.Element(parent, RootName, default);
        root.SetAnchor(new Vector2(0.5f, 0.5f));
        root.SizeDelta = Size;
        var setting = SceneSettings.Of(world) ?? root.GameObject.AddComponent(new GameSetting { firstScene = homeScreen });

        var card = UiBuilder.Image(root.Transform, "Card", new UiRect(0, 0, Size.X, Size.Y), Color.White, art.Skin("dialog"));
        card.Type = ImageType.Sliced;
        UiBuilder.Text(card.Transform, "Title", new UiRect(60, 30, 600, 70), "تنظیمات", 46, Ink).Bold = true;

        // The desktop game has no notifications and one language, so those two switches are not offered; their
        // stored flags are left as they are.
        VolumeSwitch(card.Transform, art, ("Music", "موسیقی"), 0, PrefKeys.MusicVolume, setting.MusicChangeStatus);
        VolumeSwitch(card.Transform, art, ("Sound", "صداها"), 1, PrefKeys.SoundVolume, setting.SoundChangeStatus);

        var rate = SkinButton(card.Transform, art, RateName, new UiRect(200, 340, 320, 84), "امتیاز به بازی", Color.White);
        rate.OnClick.Add(setting.RateChangeStatus);
        var confirm = Confirm(card.Transform, art, setting);
        var reset = SkinButton(card.Transform, art, ResetName, new UiRect(200, 450, 320, 84), "پاک کردن پیشرفت", Warning, "button.disabled");
        reset.OnClick.Add(() => confirm.SetActive(true));
        SkinButton(card.Transform, art, CloseName, new UiRect(200, 570, 320, 84), "بستن", Color.White);
        confirm.Transform.SetAsLastSibling();
        return root.GameObject;
    }

    /// <summary>The close button's click list on a panel made by <see cref="Build"/>.</summary>
    public static EventList CloseClicked(GameObject panel) =>
        panel.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.Name == CloseName).OnClick;

    /// <summary>A row: its name on the right, its switch on the left.</summary>
    static Transform Row(Transform card, (string Name, string Label) row, int index)
    {
        var line = UiBuilder.Element(card, row.Name + " Row", new UiRect(60, 130 + index * 96, 600, 80)).Transform;
        UiBuilder.Text(line, "Label", new UiRect(260, 0, 340, 80), row.Label, 36, Ink);
        return line;
    }

    /// <summary>A volume switch: its pictures start from the stored volume through <see cref="SoundStatuse"/>.</summary>
    static void VolumeSwitch(Transform card, ArtLibrary art, (string Name, string Label) row, int index, string key, Action flip)
    {
        var (button, on, off) = Switch(Row(card, row, index), art, row.Name);
        on.AddComponent(new SoundStatuse { keysound = key, condition = 1 });
        off.AddComponent(new SoundStatuse { keysound = key, condition = 0 });
        button.OnClick.Add(flip);
        button.OnClick.Add(() => Show(on, off, Prefs.GetFloat(key) != 0f));
    }

    /// <summary>A pill with an on picture and an off picture; exactly one of them is meant to show.</summary>
    static (Button Button, GameObject On, GameObject Off) Switch(Transform line, ArtLibrary art, string name)
    {
        var button = UiBuilder.Button(line, name + " Switch", new UiRect(0, 4, 200, 72), "", Color.White, art.Skin("progress.back"));
        GameObject Pill(string state, string label, string skin, Color ink)
        {
            var pill = UiBuilder.Image(button.Transform, state, new UiRect(6, 6, 188, 60), Color.White, art.Skin(skin));
            pill.Type = ImageType.Sliced;
            pill.RaycastTarget = false;
            UiBuilder.Label(pill.Transform, label, 28, ink).Bold = true;
            return pill.GameObject;
        }
        // White reads on the green of "on"; on the light grey of "off" only the dark ink does.
        return (button, Pill("On", "روشن", "button.normal", Color.White), Pill("Off", "خاموش", "button.disabled", Ink));
    }

    static void Show(GameObject on, GameObject off, bool isOn)
    {
        on.SetActive(isOn);
        off.SetActive(!isOn);
    }

    /// <summary>The reset's second step: a veil over the panel that asks before the store is emptied.</summary>
    static GameObject Confirm(Transform card, ArtLibrary art, GameSetting setting)
    {
        var veil = UiBuilder.Image(card, ConfirmName, new UiRect(14, 14, Size.X - 28, Size.Y - 28), new Color(0.1f, 0.07f, 0.15f, 0.7f));
        var box = UiBuilder.Image(veil.Transform, "Box", new UiRect(36, 116, 620, 340), Color.White, art.Skin("panel"));
        box.Type = ImageType.Sliced;
        UiBuilder.Text(box.Transform, "Question", new UiRect(40, 30, 540, 150),
            "همهٔ پیشرفتت پاک می‌شود\nو بازی بسته می‌شود. مطمئنی؟", 32, Ink);
        var yes = SkinButton(box.Transform, art, ConfirmYesName, new UiRect(330, 220, 250, 84), "بله، پاک کن", Warning, "button.disabled");
        var no = SkinButton(box.Transform, art, ConfirmNoName, new UiRect(40, 220, 250, 84), "نه", Color.White);
        yes.OnClick.Add(setting.RsetGame);
        no.OnClick.Add(() => veil.GameObject.SetActive(false));
        veil.GameObject.SetActive(false);
        return veil.GameObject;
    }

    static Button SkinButton(Transform parent, ArtLibrary art, string name, UiRect rect, string label, Color tint,
        string skin = "button.normal")
    {
        var button = UiBuilder.Button(parent, name, rect, "", tint, art.Skin(skin));
        if (label.Length > 0) UiBuilder.Label(button.Transform, label, 32, tint == Color.White ? Ink : Color.White).Bold = true;
        return button;
    }
}
