namespace Yaftam.Art;

/// <summary>Ready-made <see cref="IArtLog"/>s: one that forwards to a delegate and one that drops everything.</summary>
public sealed class ArtLog(Action<string> write) : IArtLog
{
    public static IArtLog Silent { get; } = new ArtLog(_ => { });

    public void Info(string message) => write("info: " + message);
    public void Warning(string message) => write("warning: " + message);
    public void Error(string message) => write("error: " + message);
}
