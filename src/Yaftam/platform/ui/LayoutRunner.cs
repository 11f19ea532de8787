namespace Yaftam.Platform.UI;

/// <summary>Applies layout groups top-down, so a nested group is sized by its parent before it places its own.</summary>
static class LayoutRunner
{
    public static void Apply(GameObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        foreach (var b in obj.Behaviours)
            if (b is HorizontalOrVerticalLayoutGroup { IsActiveAndEnabled: true } group)
            {
                try { group.ApplyLayout(); }
                catch (Exception e) { obj.World?.Log.Error($"Layout of '{obj.Name}' failed: {e.Message}"); }
            }
        foreach (var child in obj.Transform.Children) Apply(child.GameObject);
    }
}
