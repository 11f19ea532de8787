namespace Yaftam.Level.Content;

/// <summary>Where authored content sits: a "content" folder beside the program (copied there at build).</summary>
public static class ContentFiles
{
    public static string Root => Environment.GetEnvironmentVariable("YAFTAM_CONTENT_DIR") is { Length: > 0 } dir
        ? dir
        : Path.Combine(AppContext.BaseDirectory, "content");

    public static string LevelsFile => Path.Combine(Root, "levels", "levels.json");

    public static string GameModelsFile => Path.Combine(Root, "levels", "game-models.json");
}
