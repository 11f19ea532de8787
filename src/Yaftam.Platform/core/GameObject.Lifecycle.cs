namespace Yaftam.Platform.Core;

public sealed partial class GameObject
{
    /// <summary>Delivers enabled/disabled (and first creation) to every behaviour whose activity just changed.</summary>
    internal void HierarchyActivationChanged(bool wasActive)
    {
        if (World is null || IsDestroyed) return;
        bool now = ActiveInHierarchy;
        if (now == wasActive) return;
        if (now) Activate(this);
        else Deactivate(this);
    }

    // The object where the change happened is always visited; below it, switched-off children and their
    // subtrees did not change state and are skipped.
    static void Activate(GameObject obj)
    {
        foreach (var b in obj.behaviours.ToArray()) b.BecameActive();
        foreach (var child in obj.Transform.Children.ToArray())
            if (child.GameObject.ActiveSelf) Activate(child.GameObject);
    }

    static void Deactivate(GameObject obj)
    {
        foreach (var b in obj.behaviours.ToArray()) b.BecameInactive();
        foreach (var child in obj.Transform.Children.ToArray())
            if (child.GameObject.ActiveSelf) Deactivate(child.GameObject);
    }

    /// <summary>Hands a detached copy to a world; its behaviours are registered and, if active, created.</summary>
    internal void JoinWorld(World world, Transform? parent, System.Numerics.Vector3? position)
    {
        SetWorldRecursive(world);
        // Placed while switched off, so the copy's behaviours are created where it will stand.
        bool active = ActiveSelf;
        ActiveSelf = false;
        if (parent is null) AttachToRoots();
        else Transform.SetParent(parent, keepWorldPlace: false);
        if (position is { } p) Transform.Position = p;
        ActiveSelf = active;
        if (ActiveInHierarchy) Activate(this);
    }

    internal void AddBehaviourSilently(Behaviour behaviour) => behaviours.Add(behaviour);

    internal void SetActiveSilently(bool active) => ActiveSelf = active;

    void SetWorldRecursive(World world)
    {
        World = world;
        foreach (var b in behaviours) world.Register(b);
        foreach (var child in Transform.Children) child.GameObject.SetWorldRecursive(world);
    }

    /// <summary>
    /// Destroys at once instead of at the end of the frame. For authoring tools working on templates and
    /// freshly built hierarchies; running game code uses <see cref="World.Destroy(GameObject?, float)"/>.
    /// </summary>
    public void DestroyImmediate()
    {
        DestroyNow();
        World?.MarkListsDirty();
    }

    /// <summary>Runs disabled and destroyed for this object and everything below it, then cuts it loose.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        if (wasActive) Deactivate(this);
        DestroyBehaviours(this);
        if (Transform.Parent is { } parent) parent.DetachChild(Transform);
        else DetachFromRoots();
    }

    static void DestroyBehaviours(GameObject obj)
    {
        foreach (var child in obj.Transform.Children.ToArray()) DestroyBehaviours(child.GameObject);
        foreach (var b in obj.behaviours.ToArray()) b.DestroyNow(alreadyDisabled: true);
        obj.IsDestroyed = true;
        obj.PendingDestroy = false;
    }

    internal void AttachToRoots()
    {
        if (IsTemplate || World is null) return;
        World.Roots.Add(this);
    }

    internal void DetachFromRoots()
    {
        World?.Roots.Remove(this);
    }

    internal int RootIndex() => World?.Roots.IndexOf(this) ?? 0;

    internal void SetRootIndex(int index)
    {
        if (World is null) return;
        var roots = World.Roots;
        roots.Remove(this);
        roots.Insert(Math.Clamp(index, 0, roots.Count), this);
    }
}
