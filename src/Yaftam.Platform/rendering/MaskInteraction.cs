namespace Yaftam.Platform.Rendering;

/// <summary>How a sprite renderer reacts to the sprite masks that govern it.</summary>
public enum MaskInteraction
{
    /// <summary>Masks do not affect it.</summary>
    None,
    /// <summary>Drawn only where a governing mask is opaque; with no governing mask it is not drawn.</summary>
    VisibleInsideMask,
    /// <summary>Drawn only where no governing mask is opaque; with no governing mask it is drawn whole.</summary>
    VisibleOutsideMask,
}
