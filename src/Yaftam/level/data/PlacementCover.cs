using Yaftam.Level.Objects;


namespace Yaftam.Level.Data;

/// <summary>
/// The cloth or paper a layout lays over a placement: shown while the placement is in the level, and left lying
/// where it was when the object under it is found and flies away.
/// </summary>
public sealed class PlacementCover : Behaviour
{
    public GameObject? Cover;

    protected override void OnEnabled() => Cover?.SetActive(true);

    protected override void OnDisabled()
    {
        // A placement the controller tried and put back takes its cover with it; a found one leaves it.
        if (GetComponent<HO_ObjectAnimation>() is { Flown: true }) return;
        Cover?.SetActive(false);
    }
}
