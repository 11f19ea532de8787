using Yaftam.Level.Controller;
using Yaftam.Level.Data;


namespace Yaftam.Level.Entry;

/// <summary>
/// Loads the current level's definition when the level scene is built and hands it to the controller; a level
/// the content cannot set up is refused here, and the scene switcher takes the player home.
/// </summary>
public sealed class HO_LoadGameModel : Behaviour
{
    public GameManager? gamemanager;
    public HO_Level? Level;
    public int CurrentLevel;

    /// <summary>Why the level was refused, or none.</summary>
    public string? Refusal { get; private set; }

    // Runs when created, so the controller has its definition before its own first frame.
    protected override void OnCreated()
    {
        CurrentLevel = HO_Game.CurrentLevel;
        Level = World.Resources.Load<HO_Level>(HO_Level.PathOf(CurrentLevel));
        Refusal = Level is null ? $"no level definition at '{HO_Level.PathOf(CurrentLevel)}'" : LevelCheck.ProblemOf(World, Level);
        if (Refusal is not null)
        {
            Log.Error($"Level {CurrentLevel} cannot be set up: {Refusal}.");
            Level = null;
        }
        if (gamemanager is not null) gamemanager.Level = Level;
    }
}
