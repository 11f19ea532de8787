using Yaftam.Level;

namespace Yaftam.Outcome.Dialogs;

/// <summary>Shows a help object on the levels listed.</summary>
public sealed class HO_TaskPlayHelp : Behaviour
{
    public GameObject? HelpObject;
    public int[] OnLevels = Array.Empty<int>();

    protected override void OnFirstFrame()
    {
        if (OnLevels.Contains(HO_Game.CurrentLevel)) HelpObject?.SetActive(true);
    }
}
