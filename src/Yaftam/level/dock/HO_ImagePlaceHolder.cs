using Yaftam.Platform;
using Yaftam.Platform.Animation;
using Yaftam.Platform.UI;

namespace Yaftam.Level;

/// <summary>A picture slot: the target's silhouette, dark until coloured in by its "Paint" state.</summary>
public sealed class HO_ImagePlaceHolder : Behaviour
{
    public const string PaintState = "Paint";

    public Animator? anim;
    public Image? PlaceHolderImage;
    public Image? PlaceHolderPairImage;

    public void Show(Sprite? picture, Sprite? pairPicture)
    {
        if (PlaceHolderImage is not null) PlaceHolderImage.Sprite = ArtLibrary.ToUi(picture);
        if (PlaceHolderPairImage is null) return;
        PlaceHolderPairImage.GameObject.SetActive(pairPicture is not null);
        PlaceHolderPairImage.Sprite = ArtLibrary.ToUi(pairPicture);
    }

    public void PaintPlaceHolder() => anim?.Play(PaintState);
}
