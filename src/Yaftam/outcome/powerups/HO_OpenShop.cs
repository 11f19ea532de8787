/*
 * Adds Press to the button's click list on creation and removes it on destruction; a press passes
 * this component's ShopType to the dialog manager as the page.
 */
using Yaftam.Outcome.Dialogs;

namespace Yaftam.Outcome.PowerUps;

/// <summary>A button that opens the power-up shop on its page.</summary>
public sealed class HO_OpenShop : Behaviour
{
    public ShopType ShopType;
    public Button? Button;

    protected override void OnCreated()
    {
        Button ??= GetComponent<Button>();
        Button?.OnClick.Add(Press);
    }

    protected override void OnDestroyed() => Button?.OnClick.Remove(Press);

    public void Press() => HO_UiDialogManager.Instance?.OpenDialog(DialogType.PowerupShop, ShopType);
}
