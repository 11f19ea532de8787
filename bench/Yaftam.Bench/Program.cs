using Yaftam.Bench;

// Release-mode figures for the budgets; run: dotnet run -c Release --project bench/Yaftam.Bench [name...]
var benches = BenchCatalog.All;
var chosen = args.Length == 0 ? benches : benches.Where(b => args.Contains(b.Name)).ToList();
foreach (var bench in chosen)
{
    Console.WriteLine($"== {bench.Name}");
    bench.Run();
}
