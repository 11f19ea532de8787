/*
 * Alternates between two animator states on successive clicks, with AnimState remembering which
 * one comes next.
 */
using Yaftam.Outcome.Sound;
using Yaftam.Platform.Animation;
using Yaftam.Services.Sound;

namespace Yaftam.Outcome.Dialogs;

/// <summary>The level's settings button: slides its little menu out and back.</summary>
public sealed class HO_SettingBtn : Behaviour
{
    public const string OpenState = "HOG-SettingAnimation";
    public const string CloseState = "HOG-SettingAnimationBack";

    public Animator? anim;
    public bool AnimState;

    public void BtnClick()
    {
        HO_PlaySound.Instance?.PlayGeneralSound(SoundKey.SettingButton);
        anim?.Play(AnimState ? CloseState : OpenState);
        // Flipped after Play, so starting from false the first click plays OpenState and the
        // second CloseState.
        AnimState = !AnimState;
    }
}
