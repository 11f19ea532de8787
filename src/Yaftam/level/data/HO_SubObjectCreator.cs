/*
 * Gathers the placements among a type group's direct children and sorts them into per-hardness
 * lists, which are a snapshot: run ClimeObjects again after children change.
 */
namespace Yaftam.Level.Data;

/// <summary>Bookkeeping of one type group: whether one of its placements is in the level and is a target.</summary>
public sealed class HO_SubObjectCreator : Behaviour
{
    public const string TargetTemplatePath = "HOG/Object Target";

    static readonly InstanceSlot<HO_SubObjectCreator> current = new();

    public static HO_SubObjectCreator? instance => current.Value;

    public HardnessTypeObject TypeObjectsHardness = new();
    public bool UseTypeId;
    public bool IsTarget;
    public GameObject? TargetObject;

    /// <summary>
    /// Each group overwrites the shared slot, so the last one to reach its first frame holds it.
    /// </summary>
    protected override void OnFirstFrame() => current.Value = this;

    protected override void OnDestroyed() => current.ClearIf(this);

    public IEnumerable<HO_Object> Placements =>
        Transform.Children.Select(c => c.GameObject.GetComponent<HO_Object>()).OfType<HO_Object>();

    /// <summary>Sorts this group's own placements by hardness.</summary>
    public void ClimeObjects()
    {
        // Emptied first so that a repeated call does not list a placement twice.
        TypeObjectsHardness.ClearAll();
        foreach (var placement in Placements) TypeObjectsHardness.AddByHardness(placement);
    }

    public void ClearHardnessTypeObject() => TypeObjectsHardness.ClearAll();

    public void ClearItemsType()
    {
        // Iterates over a copy because destroying a child immediately changes the collection.
        foreach (var child in Transform.Children.ToArray()) child.GameObject.DestroyImmediate();
    }

    public void CreateTargetObject()
    {
        // TargetObject keeps the loaded template, not the copy placed under this group.
        TargetObject = World.Resources.Load<GameObject>(TargetTemplatePath);
        if (TargetObject is not null) World.Instantiate(TargetObject, Transform);
    }
}
