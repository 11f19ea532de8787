namespace Yaftam.Art.Scenes;

/// <summary>What a drawn background derives from, so the room shell and the furniture are at hand by their names;
/// each scene's drawing is its static <c>Draw</c>.</summary>
internal abstract class RoomScene : FurnitureKit
{
    private protected RoomScene() { }
}
