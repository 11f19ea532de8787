using System.Globalization;
using Yaftam.KillProbe;

// Usage:
//   Yaftam.KillProbe play <store file> <targets to find>
//     headless, on a real store: wins level 1, gives level 2 up once (a heart), starts it again, finds that many
//     targets, prints the committed
//     totals as "committed level=L stars=S coins=C hearts=H", then keeps playing until it is killed.
//   Yaftam.KillProbe host <start scene> [<picture folder>]
//     the desktop host offscreen: the whole loop from that scene back home, with timing notes on the output,
//     and with a folder, the loop's pictures written into it.
//   Yaftam.KillProbe upload <data folder> <server address>
//     the analytics uploader sending the folder's outbox to the server until it is killed.
if (args.Length >= 3 && args[0] == "play" && int.TryParse(args[2], NumberStyles.None, CultureInfo.InvariantCulture, out int targets))
    return KillPlay.Run(args[1], targets);
if (args.Length is 2 or 3 && args[0] == "host" && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out int scene) && scene is 0 or 1)
    return HostLoop.Run(scene, args.Length == 3 ? args[2] : null);
if (args.Length == 3 && args[0] == "upload")
    return UploadProbe.Run(args[1], args[2]);
Console.Error.WriteLine("usage: Yaftam.KillProbe play <store file> <targets> | host <0|1> [<picture folder>] | upload <data folder> <server>");
return 2;
