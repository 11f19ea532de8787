using Yaftam.Platform.Animation;
using Yaftam.Services.Content;

namespace Yaftam.Level.Dock;

/// <summary>
/// A picture slot: the target's picture shown dark, as a silhouette, until its "Paint" state colours it in.
/// </summary>
public sealed class HO_ImagePlaceHolder : Behaviour
{
    public const string PaintState = "Paint";

    public Animator? anim;
    public Image? PlaceHolderImage;
    public Image? PlaceHolderPairImage;

    /// <summary>The silhouette's colour before the paint.</summary>
    public Color DarkColor = new(0.12f, 0.1f, 0.16f);

    /// <summary>The slot's animator controller: an idle state and the colour-in.</summary>
    public static AnimatorController CreateController(float paintSeconds = 0.5f)
    {
        var controller = new AnimatorController();
        controller.AddState("Idle", 1f, loop: true);
        controller.AddState(PaintState, paintSeconds);
        return controller;
    }

    // The colour-in is wired on the copy itself, so it paints this slot's own pictures.
    protected override void OnCreated()
    {
        Tint(DarkColor);
        anim?.OnStateUpdate(PaintState, t => Tint(Color.Lerp(DarkColor, Color.White, t)));
    }

    public void Show(Sprite? picture, Sprite? pairPicture)
    {
        if (PlaceHolderImage is not null) PlaceHolderImage.Sprite = ArtLibrary.ToUi(picture);
        if (PlaceHolderPairImage is null) return;
        PlaceHolderPairImage.GameObject.SetActive(pairPicture is not null);
        PlaceHolderPairImage.Sprite = ArtLibrary.ToUi(pairPicture);
    }

    public void PaintPlaceHolder() => anim?.Play(PaintState);

    void Tint(Color colour)
    {
        if (PlaceHolderImage is not null) PlaceHolderImage.Color = colour;
        if (PlaceHolderPairImage is not null) PlaceHolderPairImage.Color = colour;
    }
}
