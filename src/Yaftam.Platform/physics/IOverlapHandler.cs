namespace Yaftam.Platform.Physics;

/// <summary>
/// A behaviour on a collider's object that wants to hear when that collider starts or stops overlapping another.
/// Both sides of a pair hear it once, right after the physics step that first sees the change; triggers and
/// colliders that never move report too. Only enabled behaviours on active objects are called.
/// </summary>
public interface IOverlapHandler
{
    /// <summary><paramref name="self"/> is the collider on this handler's object.</summary>
    void OnOverlapBegin(Collider2D self, Collider2D other);

    /// <summary>
    /// Also called when <paramref name="other"/> was disabled, deactivated or destroyed while overlapping;
    /// it may then already be destroyed.
    /// </summary>
    void OnOverlapEnd(Collider2D self, Collider2D other);
}
