namespace Yaftam.Server.Storage;

/// <summary>A rating below five stars as the game posted it.</summary>
public sealed record Rating(int Star, string Message, string PlayerCode, string GameVersion, DateTimeOffset ReceivedAt);

/// <summary>The four answers of the feedback form.</summary>
public sealed record Feedback(string Sex, string Age, string Games, string Favorites, string PlayerCode, string GameVersion, DateTimeOffset ReceivedAt);

/// <summary>One analytics or attribution event: the game's own id, its kind, when it happened, and the whole object as sent.</summary>
public sealed record GameEvent(string Id, string Kind, DateTimeOffset At, string Day, string Json);

/// <summary>What the makers' report shows: counts only, never a player's words.</summary>
public sealed record ServerReport(
    IReadOnlyList<int> RatingsByStar,
    int FeedbackTotal,
    int FeedbackLastWeek,
    IReadOnlyList<(string Day, long Count)> EventsPerDay,
    IReadOnlyList<(string Kind, long Count)> EventsPerKind);
