using System.Text;
using System.Text.Json;

namespace Yaftam.Art.Atlas;

/// <summary>
/// The cache file: a header with the content key, the regions as JSON, the raw pages, and a SHA-256 of
/// everything before it. Raw pages load at disk speed; the hash catches a torn or damaged file.
/// </summary>
internal static class AtlasFile
{
    const string Magic = "YAFTAM-ART";
    const int Format = 1;
    const int MaxPages = 64, MaxSide = 8192, MaxMeta = 32 << 20;

    public static void Write(string path, string key, SpriteAtlas atlas)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 20);
        using (var hashing = new HashingStream(file))
        {
            using (var w = new BinaryWriter(hashing, Encoding.UTF8, leaveOpen: true))
            {
                w.Write(Magic); w.Write(Format); w.Write(key);
                byte[] meta = JsonSerializer.SerializeToUtf8Bytes(atlas.Regions.ToList());
                w.Write(meta.Length); w.Write(meta);
                w.Write(atlas.Pages.Count);
                foreach (var page in atlas.Pages) { w.Write(page.Width); w.Write(page.Height); w.Write(page.Pixels); }
            }
            file.Write(hashing.Finish());
        }
        file.Flush(true);
    }

    /// <summary>Reads the file; throws <see cref="InvalidDataException"/> when it is damaged, returns null when its key differs.</summary>
    public static SpriteAtlas? Read(string path, string key)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 20);
        using var hashing = new HashingStream(file);
        using var r = new BinaryReader(hashing, Encoding.UTF8, leaveOpen: true);
        try
        {
            if (r.ReadString() != Magic || r.ReadInt32() != Format) throw new InvalidDataException("not an art cache file of this format");
            if (r.ReadString() != key) return null;
            int metaLength = r.ReadInt32();
            if (metaLength <= 0 || metaLength > MaxMeta) throw new InvalidDataException("region table has an impossible length");
            var regions = JsonSerializer.Deserialize<List<AtlasRegion>>(ReadExactly(r, metaLength))
                ?? throw new InvalidDataException("region table is empty");
            int count = r.ReadInt32();
            if (count <= 0 || count > MaxPages) throw new InvalidDataException("impossible page count");
            var pages = new List<AtlasPage>(count);
            for (int i = 0; i < count; i++)
            {
                int w = r.ReadInt32(), h = r.ReadInt32();
                if (w <= 0 || h <= 0 || w > MaxSide || h > MaxSide) throw new InvalidDataException("impossible page size");
                pages.Add(new AtlasPage(w, h, ReadExactly(r, w * h * 4)));
            }
            byte[] expected = hashing.Finish();
            var stored = new byte[expected.Length];
            file.ReadExactly(stored);
            if (!expected.AsSpan().SequenceEqual(stored)) throw new InvalidDataException("checksum does not match");
            if (file.Position != file.Length) throw new InvalidDataException("trailing bytes after the checksum");
            if (regions.Any(g => g.Page < 0 || g.Page >= count)) throw new InvalidDataException("a region points at a missing page");
            return new SpriteAtlas(pages, regions);
        }
        catch (EndOfStreamException) { throw new InvalidDataException("file is cut short"); }
        catch (JsonException e) { throw new InvalidDataException("region table is not readable: " + e.Message); }
    }

    static byte[] ReadExactly(BinaryReader r, int count)
    {
        var bytes = new byte[count];
        r.BaseStream.ReadExactly(bytes);
        return bytes;
    }
}
