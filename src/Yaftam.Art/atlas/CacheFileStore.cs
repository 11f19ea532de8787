namespace Yaftam.Art.Atlas;

/// <summary>
/// Keeps the pages of an atlas being drawn in its cache file, written aside under a temporary name, and reads them
/// back from there; once every page is in, the table goes in and the file moves into place. A page the disk refuses
/// is kept in memory instead (and the file is not finished, so the next start draws again); a page that reads back
/// wrong is drawn again.
/// </summary>
internal sealed class CacheFileStore(AtlasPlan plan, AtlasFile.Writer writer, string temp, string path, IArtLog log) : AtlasDrawing.IPageStore
{
    readonly byte[]?[] kept = new byte[plan.Sizes.Count][];
    int refused;

    public void Put(int page, ReadOnlySpan<byte> pixels)
    {
        try
        {
            writer.Page(page, pixels);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref refused, 1) == 0)
                log.Warning($"Could not write the art cache '{path}' ({e.Message}); the art will be drawn again next start.");
            Volatile.Write(ref kept[page], pixels.ToArray());
        }
    }

    public void ReadInto(int page, Span<byte> into)
    {
        if (Volatile.Read(ref kept[page]) is { } pixels)
        {
            pixels.CopyTo(into);
            return;
        }
        try
        {
            writer.ReadBack(page, into);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"Art cache '{path}' gave back a damaged page ({e.Message}); drawing it again.");
            AtlasDrawing.Redraw(plan, page, into);
        }
    }

    public void Finish(IReadOnlyList<AtlasRegion> regions)
    {
        if (Volatile.Read(ref refused) != 0) return;
        try
        {
            writer.Finish(regions);
            // Written aside and moved in place, so a crash mid-write never leaves a half file under the real name,
            // and a copy of the game reading the old file keeps it. The pages are still read through the open file.
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not write the art cache '{path}' ({e.Message}); the art will be drawn again next start.");
        }
    }
}
