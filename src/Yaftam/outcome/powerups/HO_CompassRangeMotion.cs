using Yaftam.Platform.Physics;

namespace Yaftam.Outcome.PowerUps;

/// <summary>Records whether its object's trigger touches the compass (the collider named "Anchor Main Parent").</summary>
public sealed class HO_CompassRangeMotion : Behaviour, IOverlapHandler
{
    public bool inCollision;

    public void OnOverlapBegin(Collider2D self, Collider2D other)
    {
        if (other.GameObject.Name == HO_CompassAnchor.AnchorName) inCollision = true;
    }

    public void OnOverlapEnd(Collider2D self, Collider2D other)
    {
        if (other.GameObject.Name == HO_CompassAnchor.AnchorName) inCollision = false;
    }
}
