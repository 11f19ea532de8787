namespace Yaftam.Level.Ports;

/// <summary>What the level asks of the dialogs over it: whether one is in the way, and the few it opens itself.</summary>
public interface ILevelDialogs
{
    /// <summary>A dialog or a tip is on screen, so the countdown holds.</summary>
    bool DialogOrTipShowing { get; }

    /// <summary>False while the dialog on screen keeps the picture from being touched.</summary>
    bool CanTouchObject { get; }

    /// <summary>The dialog on screen is one where the player gives the level up (try again, quit).</summary>
    bool GivingUp { get; }

    void OpenWin();

    void OpenShop();

    void OpenGameover();

    void CloseDialog();
}
