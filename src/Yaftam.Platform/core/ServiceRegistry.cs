/*
 * Stores services under the type argument used in the call, not their runtime type, so one set
 * under an interface is found only through that interface. Require throws on a miss, while
 * GetOrAdd creates and stores the service.
 */
namespace Yaftam.Platform.Core;

/// <summary>Engine services of one world, one per type.</summary>
public sealed class ServiceRegistry
{
    readonly Dictionary<Type, object> services = new();

    public void Set<T>(T service) where T : class => services[typeof(T)] = service;

    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"The world has no {typeof(T).Name}.");

    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (Get<T>() is { } existing) return existing;
        var made = create();
        Set(made);
        return made;
    }

    internal void DisposeAll()
    {
        // Distinct keeps a service registered under two types from being disposed twice.
        foreach (var service in services.Values.Distinct())
            if (service is IDisposable disposable)
            {
                try { disposable.Dispose(); } catch { /* shutting down: nothing left to tell */ }
            }
        services.Clear();
    }
}
