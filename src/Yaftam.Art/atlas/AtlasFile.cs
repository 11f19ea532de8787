using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;

namespace Yaftam.Art.Atlas;

/// <summary>
/// The cache file: a header (the content key, the regions as JSON, each page's size and SHA-256) closed by a
/// SHA-256 of the header, then the raw pages. Opening reads and checks the header only; a page is read and
/// checked when it is needed, so the pixels live on the disk rather than in memory.
/// </summary>
internal static class AtlasFile
{
    const string Magic = "YAFTAM-ART";
    const int Format = 2;
    const int MaxPages = 64, MaxSide = 8192, MaxMeta = 32 << 20, HashBytes = 32;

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
                foreach (var page in atlas.Pages) { w.Write(page.Width); w.Write(page.Height); w.Write(SHA256.HashData(page.Read())); }
            }
            file.Write(hashing.Finish());
        }
        foreach (var page in atlas.Pages) file.Write(page.Read());
        file.Flush(true);
    }

    /// <summary>
    /// Opens the file; throws <see cref="InvalidDataException"/> when its header is damaged or its length is wrong,
    /// returns null when its key differs. The pages it gives throw <see cref="InvalidDataException"/> when read if
    /// their pixels are damaged.
    /// </summary>
    public static SpriteAtlas? Open(string path, string key)
    {
        // Shared for deletion so another copy of the game can still move a fresh cache file into place.
        var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        try
        {
            var atlas = OpenHeader(handle, key);
            if (atlas is null) handle.Dispose();
            return atlas;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    static SpriteAtlas? OpenHeader(SafeFileHandle handle, string key)
    {
        long length = RandomAccess.GetLength(handle);
        using var file = new HandleReadStream(handle);
        using var buffered = new BufferedStream(file, 1 << 16);
        using var hashing = new HashingStream(buffered);
        using var r = new BinaryReader(hashing, Encoding.UTF8, leaveOpen: true);
        try
        {
            if (r.ReadString() != Magic || r.ReadInt32() != Format) throw new InvalidDataException("not an art cache file of this format");
            if (r.ReadString() != key) return null;
            int metaLength = r.ReadInt32();
            if (metaLength <= 0 || metaLength > MaxMeta) throw new InvalidDataException("region table has an impossible length");
            byte[] meta = ReadExactly(r, metaLength);
            int count = r.ReadInt32();
            if (count <= 0 || count > MaxPages) throw new InvalidDataException("impossible page count");
            var sizes = new (int Width, int Height, byte[] Hash)[count];
            for (int i = 0; i < count; i++)
            {
                int w = r.ReadInt32(), h = r.ReadInt32();
                if (w <= 0 || h <= 0 || w > MaxSide || h > MaxSide) throw new InvalidDataException("impossible page size");
                sizes[i] = (w, h, ReadExactly(r, HashBytes));
            }
            byte[] expected = hashing.Finish();
            var stored = new byte[expected.Length];
            buffered.ReadExactly(stored);
            if (!expected.AsSpan().SequenceEqual(stored)) throw new InvalidDataException("header checksum does not match");
            var regions = JsonSerializer.Deserialize<List<AtlasRegion>>(meta) ?? throw new InvalidDataException("region table is empty");
            if (regions.Any(g => g.Page < 0 || g.Page >= count)) throw new InvalidDataException("a region points at a missing page");

            // The buffer reads ahead; its own position is where the header ends.
            long offset = buffered.Position;
            var pages = new List<AtlasPage>(count);
            foreach (var (w, h, hash) in sizes)
            {
                long at = offset;
                pages.Add(new AtlasPage(w, h, () => ReadPage(handle, at, w * h * 4, hash)));
                offset += (long)w * h * 4;
            }
            if (length < offset) throw new InvalidDataException("file is cut short");
            if (length > offset) throw new InvalidDataException("trailing bytes after the last page");
            return new SpriteAtlas(pages, regions);
        }
        catch (EndOfStreamException) { throw new InvalidDataException("file is cut short"); }
        catch (JsonException e) { throw new InvalidDataException("region table is not readable: " + e.Message); }
    }

    static byte[] ReadPage(SafeFileHandle handle, long offset, int size, byte[] hash)
    {
        var pixels = GC.AllocateUninitializedArray<byte>(size);
        int done = 0;
        while (done < size)
        {
            int n = RandomAccess.Read(handle, pixels.AsSpan(done), offset + done);
            if (n == 0) throw new InvalidDataException("a page is cut short");
            done += n;
        }
        if (!SHA256.HashData(pixels).AsSpan().SequenceEqual(hash)) throw new InvalidDataException("a page's checksum does not match");
        return pixels;
    }

    static byte[] ReadExactly(BinaryReader r, int count)
    {
        var bytes = new byte[count];
        r.BaseStream.ReadExactly(bytes);
        return bytes;
    }
}
