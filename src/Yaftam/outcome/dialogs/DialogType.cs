/*
 * Names the panels HO_UiDialogManager can open; each value selects a template record through
 * DialogTemplateSet.Get, so a new value needs an arm there.
 */
namespace Yaftam.Outcome.Dialogs;

/// <summary>The level's modal panels.</summary>
public enum DialogType
{
    Quit = 0, Popup = 1, Pause = 2, Setting = 3, Shop = 4, Win = 5, PowerupShop = 6, TryAgain = 7, Gameover = 8,
    TipLevel1 = 9, TipLevel2 = 10, TipLevel3 = 11, TipLevel4 = 12, TipLevel11 = 13, PairHelp = 14, DifImageHelp = 15,
    TipLevel19 = 16, CameraBoosterHelp = 17, TimeBoosterHelp = 18, PaintBoosterHelp = 19, OneItemATimeHelp = 20,
    InversWordHelp = 21,
}
