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

    long? settledAtFrame;

    /// <summary>
    /// The picture is the given number of frames after the start scene settled (its level placed, its curtain
    /// open), so <c>--frames</c> means the same for a level start as for a scene with no curtain.
    /// </summary>
    bool ScreenshotFrameReached()
    {
        if (settledAtFrame is null)
        {
            bool timedOut = FramesDrawn / 60f >= SceneSettled.MaxWaitSeconds;
            if (!SceneSettled.Now(World) && !timedOut) return false;
            settledAtFrame = FramesDrawn - 1;
            if (timedOut) World.Log.Warning($"The scene did not settle within {SceneSettled.MaxWaitSeconds:F0} s; the frames are counted from now.");
            else if (settledAtFrame > 0) World.Log.Info($"The scene settled at frame {FramesDrawn}; the frames are counted from there.");
        }
        return FramesDrawn - settledAtFrame >= options.Frames;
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
