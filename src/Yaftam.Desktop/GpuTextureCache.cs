using Microsoft.Xna.Framework.Graphics;
using PixelRect = Yaftam.Platform.Rendering.PixelRect;
using Yaftam.Platform.Core;

namespace Yaftam.Desktop;

/// <summary>
/// GPU copies of engine textures, keyed by <see cref="Yaftam.Platform.Rendering.Texture.Id"/> and uploaded again when the
/// texture's version changes. A texture that cannot be uploaded draws as <see cref="Yaftam.Platform.Rendering.Texture.Placeholder"/>,
/// with one error per failing version. Copies unused for a while are released.
/// </summary>
sealed class GpuTextureCache : IDisposable
{
    // Two seconds at 60 frames: what a screen shows is drawn every frame, so only what left the screen goes, and
    // a text drawn at many passing sizes does not pile up. Streamed textures are read again if they come back.
    const int EvictAfterFrames = 120, SweepEveryFrames = 60;

    sealed class Entry
    {
        public Texture2D? Gpu;
        public int Version;
        public long LastUsed;
    }

    readonly GraphicsDevice device;
    readonly Log log;
    readonly Dictionary<int, Entry> entries = new();
    readonly int maxSide;
    Texture2D? placeholder;
    long frame;

    public GpuTextureCache(GraphicsDevice device, Log log)
    {
        this.device = device;
        this.log = log;
        maxSide = GpuLimits.MaxTextureSize(device, log);
    }

    public int Count => entries.Count;

    /// <summary>Bytes of pixels the device holds for the copies made so far.</summary>
    public long Bytes { get; private set; }

    /// <summary>Marks a new frame and every so often lets go of copies nobody drew for a while.</summary>
    public void BeginFrame()
    {
        frame++;
        if (frame % SweepEveryFrames != 0) return;
        foreach (var (id, entry) in entries.ToArray())
            if (frame - entry.LastUsed > EvictAfterFrames) Evict(id, entry);
    }

    public Texture2D Get(Platform.Rendering.Texture texture)
    {
        if (!entries.TryGetValue(texture.Id, out var entry))
        {
            entry = new Entry { Version = texture.Version - 1 };
            entries[texture.Id] = entry;
        }
        entry.LastUsed = frame;
        if (entry.Version != texture.Version && entry.Gpu is { } held && TryPatch(held, texture, entry.Version))
            entry.Version = texture.Version;
        if (entry.Version != texture.Version)
        {
            entry.Version = texture.Version;
            Release(entry);
            entry.Gpu = TryUpload(texture, out string why);
            if (entry.Gpu is { } made) Bytes += 4L * made.Width * made.Height;
            if (entry.Gpu is null) log.Error($"Texture '{texture.Name}' ({texture.Width}×{texture.Height}) could not be uploaded ({why}); drawing the placeholder.");
        }
        return entry.Gpu ?? Placeholder();
    }

    readonly List<(PixelRect Area, Func<byte[]> Pixels)> patches = new();

    /// <summary>Brings a copy up to date with just the parts written since; false when it must be made anew.</summary>
    bool TryPatch(Texture2D gpu, Platform.Rendering.Texture texture, int version)
    {
        if (!texture.PatchesSince(version, patches)) return false;
        try
        {
            foreach (var (area, pixels) in patches)
                gpu.SetData(0, new Microsoft.Xna.Framework.Rectangle(area.X, area.Y, area.Width, area.Height), pixels(), 0, area.Width * area.Height * 4);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Warning($"Texture '{texture.Name}' could not be patched ({e.Message}); uploading it whole.");
            return false;
        }
        finally { patches.Clear(); }
    }

    void Evict(int id, Entry entry)
    {
        Release(entry);
        entries.Remove(id);
    }

    void Release(Entry entry)
    {
        if (entry.Gpu is not { } gpu) return;
        Bytes -= 4L * gpu.Width * gpu.Height;
        gpu.Dispose();
        entry.Gpu = null;
    }

    Texture2D? TryUpload(Platform.Rendering.Texture texture, out string why)
    {
        why = "";
        if (texture.Width > maxSide || texture.Height > maxSide)
        {
            why = $"this device takes at most {maxSide} pixels a side";
            return null;
        }
        Texture2D? gpu = null;
        try
        {
            gpu = new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color);
            if (!texture.IsStreamed) gpu.SetData(texture.Pixels);
            else
            {
                var buffer = UploadBuffer(texture.ByteCount);
                texture.ReadPixels(buffer.AsSpan(0, texture.ByteCount));
                gpu.SetData(buffer, 0, texture.ByteCount);
            }
            return gpu;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            why = e.Message;
            gpu?.Dispose();
            return null;
        }
    }

    // One buffer for every streamed upload, grown to the largest page: a page read is copied to the device and
    // its bytes are never needed again, so a fresh page-sized array each time would only be garbage.
    byte[] uploadBuffer = [];

    byte[] UploadBuffer(int bytes)
    {
        if (uploadBuffer.Length < bytes) uploadBuffer = GC.AllocateUninitializedArray<byte>(bytes);
        return uploadBuffer;
    }

    Texture2D Placeholder()
    {
        if (placeholder is not null) return placeholder;
        var source = Platform.Rendering.Texture.Placeholder;
        placeholder = new Texture2D(device, source.Width, source.Height, false, SurfaceFormat.Color);
        placeholder.SetData(source.Pixels);
        return placeholder;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Release(entry);
        entries.Clear();
        placeholder?.Dispose();
        uploadBuffer = [];
    }
}
