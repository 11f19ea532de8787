using System.Globalization;
using Yaftam.Platform.Store;
using Yaftam.Platform.Testing;

// Usage: Yaftam.StoreCrashProbe <store file> [keys per frame]
// Each frame writes keys "f<frame>.<i>" = frame * 1000 + i and "Last" = frame, steps the world (which commits),
// then prints the frame number: every printed frame is on disk. Runs until killed.
//        Yaftam.StoreCrashProbe faults <scratch folder> [seed]
// The save's fault-injection run (see FaultRun); prints its figures.
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: Yaftam.StoreCrashProbe <store file> [keys per frame] | faults <scratch folder> [seed]");
    return 2;
}
if (args[0] == "faults" && args.Length >= 2)
    return Yaftam.StoreCrashProbe.FaultRun.Run(args[1], args.Length > 2 && int.TryParse(args[2], CultureInfo.InvariantCulture, out int seed) ? seed : 15);
int perFrame = args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 20;

using var headless = new HeadlessWorld(echoLog: true);
var store = SettingsStore.Open(args[0], headless.World.Log).AttachTo(headless.World);
for (int frame = 1; ; frame++)
{
    for (int i = 0; i < perFrame; i++) store.SetInt($"f{frame}.{i}", frame * 1000 + i);
    store.SetString($"s{frame}", $"فریم {frame}");
    store.SetInt("Last", frame);
    headless.Step();
    Console.Out.WriteLine(frame.ToString(CultureInfo.InvariantCulture));
    Console.Out.Flush();
}
