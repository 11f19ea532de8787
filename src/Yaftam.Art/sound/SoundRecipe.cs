namespace Yaftam.Art.Sound;

/// <summary>How one named sound is drawn, and what it is meant to be: its length and whether it loops.</summary>
/// <param name="Version">Raise it when the drawing changes so cached copies are drawn again.</param>
public sealed record SoundRecipe(string Name, double Seconds, bool Loop, int Version, Func<SynthSound> Render);
