using Yaftam.Bench;

// Release-mode figures for the budgets; run: dotnet run -c Release --project bench/Yaftam.Bench [name...]
if (args.Length == 2 && args[0] == PictureChild.Flag) return PictureChild.Run(args[1]);
if (args.Length == 2 && args[0] == RenderBench.ChildFlag)
{
    RenderBench.RunChild(args[1]);
    return 0;
}
var benches = BenchCatalog.All;
var chosen = args.Length == 0 ? benches : benches.Where(b => args.Contains(b.Name)).ToList();
foreach (var bench in chosen)
{
    Console.WriteLine($"== {bench.Name}");
    bench.Run();
}
return 0;
