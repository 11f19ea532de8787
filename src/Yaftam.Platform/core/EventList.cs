namespace Yaftam.Platform.Core;

/// <summary>
/// An ordered list of callbacks, as scene builders bind to buttons and signals. Listeners run in the order added;
/// one that throws is logged and the rest still run; adding or removing during an invoke takes effect next time.
/// </summary>
public class EventList
{
    readonly List<Action> listeners = new();

    public int Count => listeners.Count;

    public void Add(Action listener) => listeners.Add(listener);

    public void Remove(Action listener) => listeners.Remove(listener);

    public void Clear() => listeners.Clear();

    /// <summary>Drops every listener and puts these in their place in one step.</summary>
    public void ReplaceAll(IEnumerable<Action> replacement)
    {
        var copy = replacement.ToList();
        listeners.Clear();
        listeners.AddRange(copy);
    }

    public void Invoke()
    {
        if (listeners.Count == 0) return;
        foreach (var listener in listeners.ToArray())
        {
            try { listener(); }
            catch (Exception e) { World.LogListenerFailure(e); }
        }
    }

    public static EventList operator +(EventList list, Action listener) { list.Add(listener); return list; }
    public static EventList operator -(EventList list, Action listener) { list.Remove(listener); return list; }
}

/// <summary>An ordered callback list that carries one argument.</summary>
public class EventList<T>
{
    readonly List<Action<T>> listeners = new();

    public int Count => listeners.Count;

    public void Add(Action<T> listener) => listeners.Add(listener);

    public void Remove(Action<T> listener) => listeners.Remove(listener);

    public void Clear() => listeners.Clear();

    public void ReplaceAll(IEnumerable<Action<T>> replacement)
    {
        var copy = replacement.ToList();
        listeners.Clear();
        listeners.AddRange(copy);
    }

    public void Invoke(T value)
    {
        if (listeners.Count == 0) return;
        foreach (var listener in listeners.ToArray())
        {
            try { listener(value); }
            catch (Exception e) { World.LogListenerFailure(e); }
        }
    }

    public static EventList<T> operator +(EventList<T> list, Action<T> listener) { list.Add(listener); return list; }
    public static EventList<T> operator -(EventList<T> list, Action<T> listener) { list.Remove(listener); return list; }
}
