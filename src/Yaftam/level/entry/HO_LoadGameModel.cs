using Yaftam.Level.Controller;
using Yaftam.Level.Data;


namespace Yaftam.Level.Entry;

/// <summary>Loads the current level's definition when the level scene is built and hands it to the controller.</summary>
public sealed class HO_LoadGameModel : Behaviour
{
    public GameManager? gamemanager;
    public HO_Level? Level;
    public int CurrentLevel;

    // Runs when created, so the controller has its definition before its own first frame.
    protected override void OnCreated()
    {
        CurrentLevel = HO_Game.CurrentLevel;
        Level = World.Resources.Load<HO_Level>(HO_Level.PathOf(CurrentLevel));
        if (Level is null) Log.Error($"No level definition at '{HO_Level.PathOf(CurrentLevel)}'.");
        if (gamemanager is not null) gamemanager.Level = Level;
    }
}
