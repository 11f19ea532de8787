using System.Reflection;

namespace Yaftam.Bench;

/// <summary>Marks a static <c>Run()</c> method as a benchmark with this name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BenchAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

public sealed record Bench(string Name, Action Run);

/// <summary>Every benchmark in this assembly, by name; each prints its own figures against its budget.</summary>
public static class BenchCatalog
{
    public static IReadOnlyList<Bench> All =>
        typeof(BenchCatalog).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Select(m => (Method: m, Attr: m.GetCustomAttribute<BenchAttribute>()))
            .Where(x => x.Attr is not null)
            .OrderBy(x => x.Attr!.Name, StringComparer.Ordinal)
            .Select(x => new Bench(x.Attr!.Name, () => x.Method.Invoke(null, null)))
            .ToList();
}
