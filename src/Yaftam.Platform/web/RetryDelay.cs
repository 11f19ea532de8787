namespace Yaftam.Platform.Web;

/// <summary>
/// How long to wait before asking a server again: <see cref="First"/> after the first failure, doubling after
/// each further one up to <see cref="Longest"/>, and back to nothing after a success.
/// </summary>
public sealed class RetryDelay
{
    public static readonly TimeSpan DefaultFirst = TimeSpan.FromSeconds(2);
    public static readonly TimeSpan DefaultLongest = TimeSpan.FromMinutes(5);

    public RetryDelay(TimeSpan? first = null, TimeSpan? longest = null)
    {
        First = first ?? DefaultFirst;
        Longest = longest ?? DefaultLongest;
    }

    public TimeSpan First { get; }

    public TimeSpan Longest { get; }

    /// <summary>Failures since the last success.</summary>
    public int Failures { get; private set; }

    /// <summary>Counts a failure and returns the wait before the next attempt.</summary>
    public TimeSpan Failed()
    {
        Failures++;
        double seconds = First.TotalSeconds * Math.Pow(2, Math.Min(Failures - 1, 30));
        return TimeSpan.FromSeconds(Math.Min(seconds, Longest.TotalSeconds));
    }

    public void Succeeded() => Failures = 0;
}
