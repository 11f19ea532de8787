/*
 * Lists the looping music as styles, which Loop turns into recipes that call MusicLoop.Render when
 * drawn. Unlike effects, a loop states no length here: Loop takes it from the style's Seconds.
 */
namespace Yaftam.Art.Sound;

public static partial class SoundRecipes
{
    // Home, a dialogue by the water, and one loop for each group of levels; each in its own mode and colour.
    static IEnumerable<SoundRecipe> Music()
    {
        yield return Loop("MainSound", new MusicStyle(96, 10, 4, 62, MusicStyle.Mahur, LeadVoice.Santur) { Drum = true });
        yield return Loop("Water", new MusicStyle(72, 6, 4, 57, MusicStyle.Shur, LeadVoice.Flute) { Water = true, Room = 0.7 });
        MusicStyle[] levels =
        {
            new(100, 10, 4, 60, MusicStyle.Mahur, LeadVoice.Santur) { Drum = true },
            new(108, 14, 3, 62, MusicStyle.Shur, LeadVoice.Flute),
            new(90, 9, 4, 64, MusicStyle.Esfahan, LeadVoice.Santur),
            new(80, 7, 4, 60, MusicStyle.Chahargah, LeadVoice.Bells) { Room = 0.7 },
            new(96, 12, 3, 62, MusicStyle.Homayoun, LeadVoice.Santur) { Drum = true },
            new(110, 11, 4, 67, MusicStyle.Pentatonic, LeadVoice.Bells) { Drum = true },
            new(88, 9, 4, 65, MusicStyle.Mahur, LeadVoice.Flute),
            new(100, 12, 3, 62, MusicStyle.Shur, LeadVoice.Santur) { Drum = true },
            new(76, 7, 4, 64, MusicStyle.Esfahan, LeadVoice.Bells) { Room = 0.8 },
            new(104, 12, 3, 60, MusicStyle.Chahargah, LeadVoice.Santur),
            new(92, 9, 4, 67, MusicStyle.Pentatonic, LeadVoice.Flute) { Drum = true },
            new(86, 8, 4, 62, MusicStyle.Homayoun, LeadVoice.Bells),
        };
        // The position in the array makes the name: index 0 is LevelSound001 and index 11 is
        // LevelSound012. Inserting or reordering styles gives existing names other tunes, while
        // cached files still match by name and version, so raise the version too; add new styles
        // at the end.
        for (int i = 0; i < levels.Length; i++) yield return Loop($"LevelSound{i + 1:000}", levels[i]);
    }
}
