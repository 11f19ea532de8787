using Yaftam.Platform.Animation;

namespace Yaftam.Economy.Settings;

/// <summary>The settings drawer: the button flips its "In" (open) parameter.</summary>
public sealed class SettingAnimator : Behaviour
{
    public const string OpenParameter = "In";

    public Animator? SettingAnim;

    public void OnPress()
    {
        if (SettingAnim is null) return;
        SettingAnim.SetBool(OpenParameter, !SettingAnim.GetBool(OpenParameter));
    }
}
