using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;

namespace Yaftam.Art.Atlas;

/// <summary>
/// The cache file: a head (the content key and each page's size), the raw pages, and a table (each page's
/// SHA-256 and the regions as JSON) closed by a SHA-256 of the head and the table. Pages go in between so they can
/// be written one by one as they are drawn. Opening reads and checks the head and the table only; a page is read
/// and checked when it is needed, so the pixels live on the disk rather than in memory.
/// </summary>
internal static class AtlasFile
{
    const string Magic = "YAFTAM-ART";
    const int Format = 3;
    const int MaxPages = 64, MaxSide = 8192, MaxMeta = 32 << 20, HashBytes = 32;

    // Room for the longest head there can be: the magic, the format, a key and MaxPages sizes.
    const int MaxHead = 4096;

    /// <summary>
    /// Writes a file whose pages arrive one by one, from any thread, in any order; a page written can be read back
    /// (checked) at once, so a first start serves its pages from the file it is writing rather than from memory.
    /// </summary>
    public sealed class Writer : IDisposable
    {
        readonly SafeFileHandle handle;
        readonly byte[] head;
        readonly long[] offsets;
        readonly byte[][] hashes;
        readonly long end;

        public Writer(string path, string key, IReadOnlyList<(int Width, int Height)> sizes)
        {
            using (var bytes = new MemoryStream())
            {
                using (var w = new BinaryWriter(bytes, Encoding.UTF8, leaveOpen: true))
                {
                    w.Write(Magic); w.Write(Format); w.Write(key);
                    w.Write(sizes.Count);
                    foreach (var (width, height) in sizes) { w.Write(width); w.Write(height); }
                }
                head = bytes.ToArray();
            }
            (offsets, end) = PageOffsets(head.Length, sizes);
            hashes = new byte[sizes.Count][];
            // Read back by this process while it is written, and moved into place without closing it.
            handle = File.OpenHandle(path, FileMode.Create, FileAccess.ReadWrite, FileShare.Read | FileShare.Delete);
            RandomAccess.Write(handle, head, 0);
        }

        public void Page(int index, byte[] pixels) => Page(index, (ReadOnlySpan<byte>)pixels);

        public void Page(int index, ReadOnlySpan<byte> pixels)
        {
            var hash = SHA256.HashData(pixels);
            RandomAccess.Write(handle, pixels, offsets[index]);
            Volatile.Write(ref hashes[index], hash);
        }

        /// <summary>Reads a written page back; throws <see cref="InvalidDataException"/> when its pixels do not match what was written.</summary>
        public void ReadBack(int index, Span<byte> into)
        {
            var hash = Volatile.Read(ref hashes[index]) ?? throw new InvalidOperationException($"Page {index} of the atlas is not written yet.");
            ReadPage(handle, offsets[index], into, hash);
        }

        public void Finish(IReadOnlyList<AtlasRegion> regions)
        {
            if (hashes.Any(h => h is null)) throw new InvalidOperationException("Not every page of the atlas was written.");
            byte[] meta = JsonSerializer.SerializeToUtf8Bytes(regions.ToList());
            using var table = new MemoryStream();
            foreach (var hash in hashes) table.Write(hash);
            Span<byte> length = stackalloc byte[4];
            BinaryPrimitives.WriteInt32LittleEndian(length, meta.Length);
            table.Write(length);
            table.Write(meta);
            using var sum = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            sum.AppendData(head);
            sum.AppendData(table.GetBuffer(), 0, (int)table.Length);
            table.Write(sum.GetHashAndReset());
            RandomAccess.Write(handle, table.ToArray(), end);
            // Not through a FileStream: disposing one would close the handle the pages are still read through.
            RandomAccess.FlushToDisk(handle);
        }

        public void Dispose() => handle.Dispose();
    }

    /// <summary>
    /// Opens the file; throws <see cref="InvalidDataException"/> when its head or table is damaged or its length is
    /// wrong, returns null when its key differs. The pages it gives throw <see cref="InvalidDataException"/> when
    /// read if their pixels are damaged.
    /// </summary>
    public static SpriteAtlas? Open(string path, string key)
    {
        // Shared for deletion so another copy of the game can still move a fresh cache file into place.
        var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        try
        {
            var atlas = OpenChecked(handle, key);
            if (atlas is null) handle.Dispose();
            return atlas;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    static SpriteAtlas? OpenChecked(SafeFileHandle handle, string key)
    {
        long length = RandomAccess.GetLength(handle);
        var sizes = new List<(int Width, int Height)>();
        long headLength;
        using (var start = new MemoryStream(ReadAt(handle, 0, (int)Math.Min(length, MaxHead))))
        using (var r = new BinaryReader(start, Encoding.UTF8))
        {
            try
            {
                if (r.ReadString() != Magic || r.ReadInt32() != Format) throw new InvalidDataException("not an art cache file of this format");
                if (r.ReadString() != key) return null;
                int count = r.ReadInt32();
                if (count <= 0 || count > MaxPages) throw new InvalidDataException("impossible page count");
                for (int i = 0; i < count; i++)
                {
                    int w = r.ReadInt32(), h = r.ReadInt32();
                    if (w <= 0 || h <= 0 || w > MaxSide || h > MaxSide) throw new InvalidDataException("impossible page size");
                    sizes.Add((w, h));
                }
                headLength = start.Position;
            }
            catch (EndOfStreamException) { throw new InvalidDataException("file is cut short"); }
        }
        var (offsets, end) = PageOffsets(headLength, sizes);
        long tableLength = length - end - HashBytes;
        if (tableLength < sizes.Count * HashBytes + 4) throw new InvalidDataException("file is cut short");
        if (tableLength > sizes.Count * HashBytes + 4 + MaxMeta) throw new InvalidDataException("the region table is impossibly long");

        var head = ReadAt(handle, 0, (int)headLength);
        var table = ReadAt(handle, end, (int)tableLength);
        var stored = ReadAt(handle, end + tableLength, HashBytes);
        using (var sum = IncrementalHash.CreateHash(HashAlgorithmName.SHA256))
        {
            sum.AppendData(head);
            sum.AppendData(table);
            if (!sum.GetHashAndReset().AsSpan().SequenceEqual(stored)) throw new InvalidDataException("checksum does not match");
        }
        int metaAt = sizes.Count * HashBytes;
        int metaLength = BinaryPrimitives.ReadInt32LittleEndian(table.AsSpan(metaAt));
        if (metaLength != table.Length - metaAt - 4) throw new InvalidDataException("region table has the wrong length");
        List<AtlasRegion> regions;
        try { regions = JsonSerializer.Deserialize<List<AtlasRegion>>(table.AsSpan(metaAt + 4)) ?? throw new InvalidDataException("region table is empty"); }
        catch (JsonException e) { throw new InvalidDataException("region table is not readable: " + e.Message); }
        if (regions.Any(g => g.Page < 0 || g.Page >= sizes.Count)) throw new InvalidDataException("a region points at a missing page");

        var pages = new List<AtlasPage>(sizes.Count);
        for (int i = 0; i < sizes.Count; i++)
        {
            var (w, h) = sizes[i];
            long at = offsets[i];
            var hash = table.AsSpan(i * HashBytes, HashBytes).ToArray();
            pages.Add(new AtlasPage(w, h, into => ReadPage(handle, at, into, hash)));
        }
        return new SpriteAtlas(pages, regions);
    }

    /// <summary>Where each page starts, the pages following the head one after another, and where the last ends.</summary>
    static (long[] Offsets, long End) PageOffsets(long headLength, IReadOnlyList<(int Width, int Height)> sizes)
    {
        var offsets = new long[sizes.Count];
        long at = headLength;
        for (int i = 0; i < sizes.Count; i++) { offsets[i] = at; at += 4L * sizes[i].Width * sizes[i].Height; }
        return (offsets, at);
    }

    static void ReadPage(SafeFileHandle handle, long offset, Span<byte> into, byte[] hash)
    {
        ReadAt(handle, offset, into);
        Span<byte> actual = stackalloc byte[HashBytes];
        SHA256.HashData(into, actual);
        if (!actual.SequenceEqual(hash)) throw new InvalidDataException("a page's checksum does not match");
    }

    static byte[] ReadAt(SafeFileHandle handle, long offset, int size)
    {
        var bytes = GC.AllocateUninitializedArray<byte>(size);
        ReadAt(handle, offset, bytes);
        return bytes;
    }

    static void ReadAt(SafeFileHandle handle, long offset, Span<byte> into)
    {
        int done = 0;
        while (done < into.Length)
        {
            int n = RandomAccess.Read(handle, into[done..], offset + done);
            if (n == 0) throw new InvalidDataException("file is cut short");
            done += n;
        }
    }
}
