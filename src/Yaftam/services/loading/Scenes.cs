namespace Yaftam.Services.Loading;

/// <summary>Build indexes of the scenes other code names. The level scenes of the game models have their own table.</summary>
public enum Scenes
{
    Main = 1,
    Puzzle = 2,
    HiddenObject = 3,
}
