namespace Yaftam.Art;

/// <summary>
/// Ready-made <see cref="IArtLog"/>s. The game passes its world log's three methods:
/// <c>new ArtLog(world.Log.Info, world.Log.Warning, world.Log.Error)</c>; tools pass one writer.
/// </summary>
public sealed class ArtLog : IArtLog
{
    readonly Action<string> info, warning, error;

    public ArtLog(Action<string> info, Action<string> warning, Action<string> error)
    {
        this.info = info;
        this.warning = warning;
        this.error = error;
    }

    /// <summary>One writer for every level; lines start with the level.</summary>
    public ArtLog(Action<string> write)
        : this(m => write("info: " + m), m => write("warning: " + m), m => write("error: " + m))
    {
    }

    public static IArtLog Silent { get; } = new ArtLog(_ => { });

    public void Info(string message) => info(message);
    public void Warning(string message) => warning(message);
    public void Error(string message) => error(message);
}
