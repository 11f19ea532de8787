namespace Yaftam.Platform.Rendering;

/// <summary>
/// Patches: parts of a streamed texture written after it was made (a text added to a shared page). The host that
/// holds a copy at an older version applies just the patches since then; one too far behind, or holding none,
/// uploads the whole texture from its source, which already includes every patch.
/// </summary>
public sealed partial class Texture
{
    /// <summary>Patches kept for a host to catch up with; a host further behind uploads the whole texture.</summary>
    public const int MaxKeptPatches = 256;

    readonly Queue<(int Version, PixelRect Area, Func<byte[]> Pixels)> patches = new();
    int oldestPatchedFrom = int.MaxValue;

    /// <summary>Marks <paramref name="area"/> rewritten; <paramref name="pixels"/> gives exactly that area's pixels when asked.</summary>
    public void Patch(PixelRect area, Func<byte[]> pixels)
    {
        if (area.X < 0 || area.Y < 0 || area.Width <= 0 || area.Height <= 0 || area.Right > Width || area.Bottom > Height)
            throw new ArgumentOutOfRangeException(nameof(area), $"{area} is not inside '{Name}' ({Width}×{Height}).");
        if (patches.Count == 0) oldestPatchedFrom = Version;
        Version++;
        patches.Enqueue((Version, area, pixels));
        while (patches.Count > MaxKeptPatches) oldestPatchedFrom = patches.Dequeue().Version;
    }

    /// <summary>
    /// The patches that bring a copy made at <paramref name="version"/> up to date, oldest first; false when the
    /// copy must be replaced whole instead (a change that was not a patch, or patches no longer kept).
    /// </summary>
    public bool PatchesSince(int version, List<(PixelRect Area, Func<byte[]> Pixels)> into)
    {
        into.Clear();
        if (version == Version) return true;
        if (version < oldestPatchedFrom || version > Version || patches.Count == 0) return false;
        foreach (var (v, area, pixels) in patches)
            if (v > version) into.Add((area, pixels));
        // Every version between the copy's and now must be a kept patch, or something else changed in between.
        return into.Count == Version - version;
    }
}
