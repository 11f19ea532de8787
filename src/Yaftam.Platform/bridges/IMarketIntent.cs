namespace Yaftam.Platform.Bridges;

/// <summary>
/// A request to the app market: an action, a data address naming the page (for example a details page with
/// <c>?id=</c> and the package id) and the market's own package. Fill it in, then <see cref="Start"/> it once.
/// </summary>
public interface IMarketIntent
{
    string Action { get; set; }

    string Data { get; set; }

    string Package { get; set; }

    void Start();
}
