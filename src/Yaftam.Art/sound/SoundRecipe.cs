namespace Yaftam.Art.Sound;

/// <summary>How one named sound is drawn, and what it is meant to be: its length and whether it loops.</summary>
/// <param name="Version">Raise it when the drawing changes so cached copies are drawn again.</param>
public sealed record SoundRecipe(string Name, double Seconds, bool Loop, int Version, Func<SynthSound> Render)
{
    /// <summary>
    /// The shape the drawn sound will have (mono at <see cref="SoundRecipes.SampleRate"/>, its length rounded to
    /// whole samples as the mixing surface rounds it), known before it is drawn.
    /// </summary>
    public SoundShape Shape => new(SoundRecipes.SampleRate, 1, (int)Math.Round(Seconds * SoundRecipes.SampleRate), Loop);
}
