namespace Yaftam.Platform.UI;

/// <summary>Applies layout groups top-down, so a nested group is sized by its parent before it places its own.</summary>
static class LayoutRunner
{
    public static void Apply(GameObject root)
    {
        if (root.ActiveInHierarchy) ApplyActive(root);
    }

    static void ApplyActive(GameObject obj)
    {
        foreach (var b in obj.Behaviours)
            if (b is HorizontalOrVerticalLayoutGroup { IsActiveAndEnabled: true } group)
            {
                try { group.ApplyLayout(); }
                catch (Exception e) { obj.World?.Log.Error($"Layout of '{obj.Name}' failed: {e.Message}"); }
            }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject is { ActiveSelf: true, IsAlive: true } child) ApplyActive(child);
    }
}
