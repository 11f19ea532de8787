using Yaftam.Platform.Rendering;

namespace Yaftam.Platform.UI;

/// <summary>
/// The picture an <see cref="Image"/> shows: a region of a texture in pixels and, for sliced images,
/// the borders (in pixels) that keep their size while the middle stretches.
/// </summary>
public sealed record UiSprite(Texture Texture, UiRect Source, UiPadding Border = default)
{
    /// <summary>The whole texture, optionally with 9-slice borders.</summary>
    public UiSprite(Texture texture, UiPadding border = default)
        : this(texture, new UiRect(0, 0, texture.Width, texture.Height), border) { }

    public bool HasBorder => !Border.IsZero;
}
