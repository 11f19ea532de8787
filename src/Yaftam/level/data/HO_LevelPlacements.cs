namespace Yaftam.Level.Data;

/// <summary>
/// On the root of a scene's hierarchy: every placement of the scene sorted into eleven lists by hardness.
/// The level controller removes each placement it tries, so the lists are used up during a level.
/// </summary>
public sealed class HO_LevelPlacements : Behaviour
{
    static readonly InstanceSlot<HO_LevelPlacements> current = new();

    public static HO_LevelPlacements? Instance => current.Value;

    public OtherObjectsInHardness[] OtherObjects = Array.Empty<OtherObjectsInHardness>();
    public int AllObjectCounter;
    public HardnessTypeObject Lists = new();

    /// <summary>The list of one hardness, or none outside 0–10.</summary>
    public List<HO_Object>? ListOf(int hardness) => Lists.ListOf(hardness);

    protected override void OnFirstFrame() => current.Value = this;

    protected override void OnDestroyed() => current.ClearIf(this);

    /// <summary>The container of type groups: the root's first child.</summary>
    public Transform? GroupContainer => Transform.ChildCount > 0 ? Transform.GetChild(0) : null;

    public void ClearHardnessTypeObject() => Lists.ClearAll();

    /// <summary>Authoring: rebuilds the lists from the hierarchy, removing children that are not type groups.</summary>
    public void SyncByEditor()
    {
        Lists.ClearAll();
        AllObjectCounter = 0;
        if (GroupContainer is not { } container) return;
        foreach (var group in container.Children.ToArray())
        {
            if (group.GameObject.GetComponent<HO_TypeId>() is null)
            {
                group.GameObject.DestroyImmediate();
                continue;
            }
            AllObjectCounter++;
            foreach (var child in group.Children)
                if (child.GameObject.GetComponent<HO_Object>() is { } placement) Lists.AddByHardness(placement);
        }
    }
}
