using System.Runtime.InteropServices;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Yaftam.Desktop;

public sealed partial class YaftamGame
{
    /// <summary>The last frame as RGBA bytes, top row first: the offscreen target in screenshot mode, else the back buffer.</summary>
    public (int Width, int Height, byte[] Rgba) ReadBackBuffer()
    {
        if (offscreen is not null)
        {
            var target = new XnaColor[offscreen.Width * offscreen.Height];
            offscreen.GetData(target);
            return (offscreen.Width, offscreen.Height, MemoryMarshal.AsBytes(target.AsSpan()).ToArray());
        }
        var pp = GraphicsDevice.PresentationParameters;
        var pixels = new XnaColor[pp.BackBufferWidth * pp.BackBufferHeight];
        GraphicsDevice.GetBackBufferData(pixels);
        return (pp.BackBufferWidth, pp.BackBufferHeight, MemoryMarshal.AsBytes(pixels.AsSpan()).ToArray());
    }

    void CaptureAndExit()
    {
        string path = options.ScreenshotPath!;
        try
        {
            var (width, height, rgba) = ReadBackBuffer();
            ScreenshotWriter.WritePng(path, width, height, rgba);
            World.Log.Info($"Screenshot of frame {FramesDrawn} ({width}×{height}) written to {path}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            World.Log.Error($"The screenshot could not be written to {path}: {e.Message}");
            ExitCode = HostRunner.ExitFailed;
        }
        Exit();
    }
}
