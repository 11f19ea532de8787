using Yaftam.Platform.Rendering;
using Yaftam.Platform.UI;
using Yaftam.Services.Content;

namespace Yaftam.Level.Entry;

/// <summary>
/// Shows the level's picture (the object tagged "HO_BaseLevel") in a dialog's image. Without a level picture it
/// hides its own object (the frame around the image) rather than show an empty frame.
/// </summary>
public sealed class HO_TryBgChanger : Behaviour
{
    public const string BaseLevelTag = "HO_BaseLevel";

    public Image? TempImg;

    protected override void OnEnabled()
    {
        if (TempImg is null) return;
        if (World.FindWithTag(BaseLevelTag)?.GetComponent<SpriteRenderer>()?.Sprite is { } sprite)
            TempImg.Sprite = ArtLibrary.ToUi(sprite);
        else if (TempImg.Sprite is null)
            GameObject.SetActive(false);
    }
}
