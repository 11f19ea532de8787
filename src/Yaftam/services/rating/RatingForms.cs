using Yaftam.Economy.Preferences;

namespace Yaftam.Services.Rating;

/// <summary>The two forms the game posts to its server, field by field.</summary>
public static class RatingForms
{
    /// <summary>The rating endpoint, below the server's address.</summary>
    public const string RatingPath = "brightnest/Rate.php";

    /// <summary>The feedback endpoint, below the server's address.</summary>
    public const string FeedbackPath = "feedback";

    public const string DefaultVersion = "1.0.0";

    public static string Version() => Prefs.GetString(PrefKeys.GameVersion, DefaultVersion) is { Length: > 0 } v ? v : DefaultVersion;

    public static KeyValuePair<string, string>[] Rating(int stars, string message) =>
    [
        new("star", stars.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        new("message", message),
        new("tempcod", Prefs.GetString(PrefKeys.PlayerKey)),
        new("versiongame", Version()),
    ];

    public static KeyValuePair<string, string>[] Feedback(string sex, string age, string games, string favorites) =>
    [
        new("sex", sex),
        new("age", age),
        new("games", games),
        new("favorites", favorites),
        new("tempcod", Prefs.GetString(PrefKeys.PlayerKey)),
        new("versiongame", Version()),
    ];
}
