namespace Yaftam.Level.Entry;

/// <summary>From <see cref="LimitLevel"/> on, shows the "no more levels yet" panel instead of the usual one.</summary>
public sealed class HO_HOGLimitPanel : Behaviour
{
    public int LimitLevel = 226;
    public GameObject? AvaiblePnl, LimitedPnl;

    protected override void OnEnabled()
    {
        bool available = HO_Game.CurrentLevel < LimitLevel;
        AvaiblePnl?.SetActive(available);
        LimitedPnl?.SetActive(!available);
    }
}
