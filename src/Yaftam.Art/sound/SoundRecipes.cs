namespace Yaftam.Art.Sound;

/// <summary>
/// One recipe per sound the game names. Effects are short and one-shot; music loops repeat seamlessly.
/// Names are the game's sound key names, so this library never needs the game's types.
/// </summary>
public static partial class SoundRecipes
{
    /// <summary>Raise it when something every recipe shares (the synth, the format) changes.</summary>
    public const int ContentVersion = 1;

    public const int SampleRate = 44100;

    static readonly Dictionary<string, SoundRecipe> byName = Build();

    public static IReadOnlyCollection<SoundRecipe> All => byName.Values;

    public static IEnumerable<string> Names => byName.Keys;

    public static bool TryGet(string name, out SoundRecipe recipe) => byName.TryGetValue(name, out recipe!);

    static Dictionary<string, SoundRecipe> Build()
    {
        var all = new Dictionary<string, SoundRecipe>(StringComparer.Ordinal);
        foreach (var recipe in Interface().Concat(Level()).Concat(Rewards()).Concat(Story()).Concat(Music()))
            all.Add(recipe.Name, recipe);
        return all;
    }

    /// <param name="peak">Loudest sample as a share of full scale: how loud this effect sits beside the others.</param>
    static SoundRecipe Effect(string name, double seconds, double peak, Action<SynthBuffer> draw, int version = 1) =>
        new(name, seconds, false, version, () =>
        {
            var buffer = new SynthBuffer(name, seconds, sampleRate: SampleRate);
            draw(buffer);
            return buffer.ToSound(peak);
        });

    static SoundRecipe Loop(string name, MusicStyle style, int version = 1) =>
        new(name, style.Seconds, true, version, () => MusicLoop.Render(name, style, SampleRate));
}
