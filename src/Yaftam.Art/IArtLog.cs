namespace Yaftam.Art;

/// <summary>
/// Where the art library reports what it did. The game adapts its world log to this; tools print it.
/// The library never throws for bad content: it reports here and carries on.
/// </summary>
public interface IArtLog
{
    void Info(string message);
    void Warning(string message);
    void Error(string message);
}
