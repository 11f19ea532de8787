using Yaftam.Level.Data;

namespace Yaftam.Level.Entry;

/// <summary>
/// The level the player goes to next: the saved one when the content can set it up, otherwise the nearest
/// one after it that can be (or, past the end of the content, the last one that can), which then becomes the
/// saved level. Used by the home screen's start panel, the level scene and a development start alike.
/// </summary>
public static class PlayableLevel
{
    const int SkipsLogged = 5;

    // Levels that failed to set up in this run although their content looked sound; they are skipped too.
    static readonly WorldLocal<HashSet<int>> refused = new(() => new HashSet<int>());

    /// <summary>The level to play, saved as the current level; none (logged) when no level can be played at all.</summary>
    public static int? Resolve(World world)
    {
        using var scope = world.Enter();
        int saved = HO_Game.CurrentLevel;
        int last = LastDefined(world);
        if (last == 0)
        {
            world.Log.Error("No level definition is registered; no level can be played.");
            return null;
        }
        int start = Math.Min(saved, last);
        if (start != saved) world.Log.Warning($"Level {saved} is past the last level of the content ({last}); level {start} is played instead.");
        int skipped = 0;
        int? found = null;
        for (int n = start; n <= last && found is null; n++)
            if (Usable(world, n, ref skipped)) found = n;
        for (int n = start - 1; n >= 1 && found is null; n--)
            if (Usable(world, n, ref skipped)) found = n;
        if (skipped > SkipsLogged) world.Log.Warning($"… and {skipped - SkipsLogged} more levels were skipped.");
        if (found is not { } level)
        {
            world.Log.Error("No level of the content can be played.");
            return null;
        }
        if (level != saved)
        {
            world.Log.Warning($"Level {level} is played in place of level {saved}.");
            HO_Game.CurrentLevel = level;
        }
        return level;
    }

    /// <summary>The level failed to set up in the level scene: this run skips it from now on.</summary>
    public static void Refuse(World world, int level)
    {
        using (world.Enter()) refused.Value.Add(level);
    }

    static bool Usable(World world, int level, ref int skipped)
    {
        string? problem;
        using (world.Enter())
            problem = refused.Value.Contains(level) ? "it could not be set up earlier in this run" : LevelCheck.ProblemOf(world, level);
        if (problem is null) return true;
        if (++skipped <= SkipsLogged) world.Log.Error($"Level {level} cannot be played: {problem}; it is skipped.");
        return false;
    }

    static int LastDefined(World world)
    {
        for (int n = HO_Game.MaxLevel; n >= 1; n--)
            if (world.Resources.Exists(HO_Level.PathOf(n))) return n;
        return 0;
    }
}
