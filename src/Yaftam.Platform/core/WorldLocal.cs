namespace Yaftam.Platform.Core;

/// <summary>
/// A class-wide value that belongs to the running world, not to the process. Game singletons
/// (<c>GameManager.Instance</c> and friends) and static notifications keep their value here, so two worlds in
/// parallel tests never see each other's, and a new world starts clean.
/// </summary>
public sealed class WorldLocal<T>
{
    readonly Func<T> initial;

    public WorldLocal(Func<T> initial) => this.initial = initial;

    public WorldLocal() : this(() => default!) { }

    public T Value
    {
        get
        {
            var world = World.Current;
            if (world is null) return initial();
            if (world.Locals.TryGetValue(this, out var value)) return (T)value!;
            var created = initial();
            world.Locals[this] = created;
            return created;
        }
        set
        {
            var world = World.Current ?? throw new InvalidOperationException("No world is running on this thread.");
            world.Locals[this] = value;
        }
    }
}

/// <summary>
/// Shorthand for a world-scoped singleton slot: behaviours set it when created and clear it when destroyed.
/// </summary>
public sealed class InstanceSlot<T> where T : class
{
    readonly WorldLocal<T?> slot = new(() => null);

    public T? Value
    {
        get
        {
            var value = slot.Value;
            return value is Behaviour { IsDestroyed: true } ? null : value;
        }
        set => slot.Value = value;
    }

    /// <summary>
    /// Takes the slot for <paramref name="candidate"/> unless another live instance holds it; a manager that
    /// loses removes itself.
    /// </summary>
    public bool TryClaim(T candidate)
    {
        if (Value is { } held && !ReferenceEquals(held, candidate) && held is not Behaviour { IsAlive: false }) return false;
        slot.Value = candidate;
        return true;
    }

    /// <summary>Clears the slot only if it still holds this instance (a newer one may have replaced it).</summary>
    public void ClearIf(T instance)
    {
        if (ReferenceEquals(slot.Value, instance)) slot.Value = null;
    }
}
