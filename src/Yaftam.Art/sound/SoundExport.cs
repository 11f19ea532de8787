namespace Yaftam.Art.Sound;

/// <summary>Writes every sound as a WAV file, to listen to them or open them in an editor.</summary>
public static class SoundExport
{
    /// <returns>The files written.</returns>
    public static IReadOnlyList<string> WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (var recipe in SoundRecipes.All.OrderBy(r => r.Name, StringComparer.Ordinal))
        {
            string path = Path.Combine(folder, recipe.Name + ".wav");
            WavWriter.WriteFile(path, recipe.Render());
            written.Add(path);
        }
        return written;
    }
}
