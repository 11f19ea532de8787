using Yaftam.Platform.Store;
using Yaftam.Platform.UI;

namespace Yaftam.Services.App;

/// <summary>
/// Tells the player, in one line, what became of the save: that progress does not reach the disk (with the
/// folder it belongs in) for as long as that lasts, or that a damaged save was repaired, until tapped away.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const string CannotSave = "پیشرفتت الان ذخیره نمی‌شود: بازی به پوشهٔ ذخیره‌اش دسترسی ندارد و مدام دوباره امتحان می‌کند.";
    public const string Repaired = "بخشی از ذخیرهٔ بازی‌ات آسیب دیده بود؛ هر چه سالم مانده بود برایت نگه داشتیم.";
    public const string StartedOver = "ذخیرهٔ بازی‌ات آسیب دیده بود و چیزی از آن خوانده نشد؛ بازی از نو شروع شد.";

    const string LeftToRight = "\u200E";

    // Once tapped away the repair notice stays away for the run, across home visits.
    static readonly WorldLocal<bool> repairSeen = new(() => false);

    public GameObject? panel;
    public Text? message;
    public Text? folder;

    /// <summary>The line shown now, or none.</summary>
    public string? Showing => panel is { ActiveSelf: true } ? message?.Value : null;

    protected override void OnFirstFrame() => Show();

    protected override void OnFrame() => Show();

    /// <summary>The player tapped the notice: a repair notice goes; the unsaved one stays while it holds.</summary>
    public void Dismiss()
    {
        if (World.Services.Get<SettingsStore>() is { Repair: not null }) repairSeen.Value = true;
        Show();
    }

    void Show()
    {
        var store = World.Services.Get<SettingsStore>();
        (string? line, string? where) = store switch
        {
            { IsSaving: false } => (CannotSave, Path.GetDirectoryName(store.IntendedPath ?? "") ?? ""),
            { Repair: { } repair } when !repairSeen.Value => (repair.Kept > 0 ? Repaired : StartedOver, null),
            _ => ((string?)null, (string?)null),
        };
        if (line is not null && message is not null && message.Value != line) message.Value = line;
        if (folder is not null)
        {
            // Marks on both ends keep a path's slashes where a left-to-right reader expects them.
            folder.Value = where is { Length: > 0 } ? LeftToRight + where + LeftToRight : "";
            folder.GameObject.SetActive(where is { Length: > 0 });
        }
        if (panel is not null && panel.ActiveSelf != (line is not null)) panel.SetActive(line is not null);
    }
}
