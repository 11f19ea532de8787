namespace Yaftam.Platform.UI;

/// <summary>
/// Fades and locks a whole branch of the interface: alpha multiplies down the tree, and a branch that is not
/// interactable or does not block raycasts switches those off for everything below it — unless a group below
/// ignores its parents, which starts the sums again from itself.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    float alpha = 1f;

    public float Alpha { get => alpha; set => alpha = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f); }

    public bool Interactable { get; set; } = true;

    /// <summary>False makes the branch transparent to the pointer: clicks go to whatever lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }
}
