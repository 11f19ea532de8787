/*
 * Runs either one child task or the named benchmarks, as the arguments say. The child flags are
 * tested first, so they do not reach the name check. Every name is checked before a benchmark
 * starts, and an unknown one ends the run with exit code 2.
 */
using Yaftam.Bench;

// Release-mode figures for the budgets; run: dotnet run -c Release --project bench/Yaftam.Bench [name...]
if (args.Length == 2 && args[0] == PictureChild.Flag) return PictureChild.Run(args[1]);
if (args.Length == 2 && args[0] == RenderBench.ChildFlag)
{
    RenderBench.RunChild(args[1]);
    return 0;
}
if (args.Length == 1 && args[0] == DifferenceBench.ChildFlag)
{
    DifferenceBench.RunChild();
    return 0;
}
var benches = BenchCatalog.All;
var unknown = args.Where(a => benches.All(b => b.Name != a)).ToList();
if (unknown.Count > 0)
{
    Console.Error.WriteLine($"[error] No benchmark is called {string.Join(", ", unknown.Select(n => $"'{n}'"))}. Known: {string.Join(", ", benches.Select(b => b.Name))}.");
    return 2;
}
// Filters the catalogue, not the arguments: a name given twice runs once, and the order is the
// catalogue's.
var chosen = args.Length == 0 ? benches : benches.Where(b => args.Contains(b.Name)).ToList();
foreach (var bench in chosen)
{
    Console.WriteLine($"== {bench.Name}");
    bench.Run();
}
return 0;
