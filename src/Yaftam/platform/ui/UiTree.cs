namespace Yaftam.Platform.UI;

/// <summary>What the canvas groups above an element add up to.</summary>
readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static readonly GroupState Open = new(1f, true, true);

    public GroupState Apply(CanvasGroup group)
    {
        var from = group.IgnoreParentGroups ? Open : this;
        return new GroupState(from.Alpha * Math.Clamp(group.Alpha, 0f, 1f),
            from.Interactable && group.Interactable, from.BlocksRaycasts && group.BlocksRaycasts);
    }

    /// <summary>The state of one object, walking up to the root (or the first group that ignores its parents).</summary>
    public static GroupState Of(GameObject obj)
    {
        var groups = new List<CanvasGroup>();
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            bool stop = false;
            foreach (var g in t.GameObject.GetComponents<CanvasGroup>())
            {
                if (!g.IsActiveAndEnabled) continue;
                groups.Add(g);
                stop |= g.IgnoreParentGroups;
            }
            if (stop) break;
        }
        var state = Open;
        for (int i = groups.Count - 1; i >= 0; i--) state = state.Apply(groups[i]);
        return state;
    }
}

/// <summary>Depth-first walks of a canvas' active elements in drawing order (sibling order, parents first).</summary>
static class UiTree
{
    /// <summary>Visits every enabled graphic with the group state above it; when painting, controls first
    /// refresh the tint of their target graphic so it matches this frame's state.</summary>
    public static void Walk(GameObject root, Action<Graphic, GroupState> visit, bool painting = false) =>
        Walk(root, GroupState.Open, visit, painting);

    static void Walk(GameObject obj, GroupState state, Action<Graphic, GroupState> visit, bool painting)
    {
        if (!obj.ActiveInHierarchy) return;
        var behaviours = obj.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is CanvasGroup { IsActiveAndEnabled: true } group) state = state.Apply(group);
            else if (painting && behaviours[i] is Selectable { IsActiveAndEnabled: true } control) control.RefreshTint();
        }
        for (int i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is Graphic { IsActiveAndEnabled: true } graphic) visit(graphic, state);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].GameObject, state, visit, painting);
    }
}
