namespace Yaftam.Server.Storage;

/// <summary>Everything the server keeps. Implementations create or upgrade their schema in <see cref="InitialiseAsync"/>.</summary>
public interface IGameRepository : IDisposable
{
    /// <summary>A short name of the store for the log (never a password).</summary>
    string Description { get; }

    Task InitialiseAsync(CancellationToken cancel);

    Task AddRatingAsync(Rating rating, CancellationToken cancel);

    Task AddFeedbackAsync(Feedback feedback, CancellationToken cancel);

    /// <summary>Stores the events whose ids are new, all in one transaction; returns how many were new.</summary>
    Task<int> AddEventsAsync(IReadOnlyList<GameEvent> events, CancellationToken cancel);

    /// <param name="since">feedback received from this moment on counts as recent.</param>
    /// <param name="firstDay">the first day (yyyy-MM-dd) of the events-per-day series.</param>
    Task<ServerReport> ReadReportAsync(DateTimeOffset since, string firstDay, CancellationToken cancel);
}
