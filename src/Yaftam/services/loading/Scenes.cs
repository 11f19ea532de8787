using Yaftam.Platform.Rendering;

namespace Yaftam.Services.Loading;

/// <summary>
/// The build index of every scene, the one place they are written. Saves, scene data and the desktop's
/// <c>--scene</c> option use these numbers, so a value never changes.
/// </summary>
public enum Scenes
{
    /// <summary>The title card, which loads home behind its bar.</summary>
    Splash = 0,
    /// <summary>Home: the house, the level start and the offers.</summary>
    Main = 1,
    /// <summary>The word game.</summary>
    Puzzle = 2,
    /// <summary>The hidden-object scene; a level asking for it means "the running level again".</summary>
    HiddenObject = 3,

    // The level scene of each game model (the game models' table is in HO_LoadHoGame).
    /// <summary>Game model 1: names in the dock.</summary>
    Simple = 7,
    /// <summary>Game model 2: names written backwards; it plays in the hidden-object scene.</summary>
    Inverse = HiddenObject,
    /// <summary>Game model 3.</summary>
    Pairs = 5,
    /// <summary>Game model 4: two pictures with differences.</summary>
    Differences = 4,
    /// <summary>Game model 5.</summary>
    ModelFive = 8,
    /// <summary>Game model 6.</summary>
    ModelSix = 6,
    /// <summary>Game model 7.</summary>
    ModelSeven = 9,
    /// <summary>Game model 8.</summary>
    ModelEight = 10,

    // Scenes for developers: the widget gallery, the engine's render check, the dialog preview, the button check.
    Gallery = 90,
    RenderCheck = RenderCheckScene.Index,
    DialogPreview = 92,
    ButtonCheck = 93,

    /// <summary>What a second copy of the game shows while the first has the save open.</summary>
    AlreadyOpen = 94,

    /// <summary>Home of a player at level 30 with the daily offer showing, or the rating or feedback form open.</summary>
    HomePreview = 95,
}
