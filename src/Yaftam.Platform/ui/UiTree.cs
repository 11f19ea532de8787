using System.Numerics;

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

    /// <summary>The state of one object: the groups from the root down to it, each applied in turn (a group that
    /// ignores its parents starts again from itself).</summary>
    public static GroupState Of(GameObject obj)
    {
        var state = obj.Transform.Parent is { } parent ? Of(parent.GameObject) : Open;
        var behaviours = obj.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is CanvasGroup { IsActiveAndEnabled: true } group) state = state.Apply(group);
        return state;
    }
}

/// <summary>An element as a walk down the tree meets it: the groups above it, its matrix to the screen, its rectangle.</summary>
readonly record struct UiNode(GroupState State, Matrix3x2 ToScreen, UiRect Rect);

delegate void UiVisitor(Graphic graphic, in UiNode node);

/// <summary>Depth-first walks of a canvas' active elements in drawing order (sibling order, parents first).</summary>
static class UiTree
{
    /// <summary>Visits every enabled graphic with what lies above it; when painting, controls first refresh the
    /// tint of their target graphic so it matches this frame's state.</summary>
    public static void Walk(Canvas canvas, UiVisitor visit, bool painting = false)
    {
        var obj = canvas.GameObject;
        if (!obj.ActiveInHierarchy) return;
        var size = canvas.Size;
        Walk(obj, new UiNode(GroupState.Open, Matrix3x2.CreateScale(canvas.Scale), new UiRect(0, 0, size.X, size.Y)),
            visit, painting);
    }

    static void Walk(GameObject obj, UiNode node, UiVisitor visit, bool painting)
    {
        var behaviours = obj.Behaviours;
        var state = node.State;
        for (int i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is CanvasGroup { IsActiveAndEnabled: true } group) state = state.Apply(group);
        if (painting)
            for (int i = 0; i < behaviours.Count; i++)
                if (behaviours[i] is Selectable { IsActiveAndEnabled: true } control) control.RefreshTint(state.Interactable);
        node = node with { State = state };
        for (int i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is Graphic { IsActiveAndEnabled: true } graphic) visit(graphic, node);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf || !child.IsAlive) continue;
            var childNode = node;
            if (child.GetComponent<RectTransform>() is { } rt)
            {
                rt.Resolve(node.Rect, node.ToScreen, out var toScreen, out var rect);
                childNode = node with { ToScreen = toScreen, Rect = rect };
            }
            Walk(child, childNode, visit, painting);
        }
    }
}
