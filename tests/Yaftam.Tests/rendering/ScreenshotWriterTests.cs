/*
 * Checks ScreenshotWriter by writing a small PNG to the temp folder and reading it back, and by
 * handing it too few bytes.
 */
using Yaftam.Desktop;

namespace Yaftam.Tests.Rendering;

public class ScreenshotWriterTests
{
    [Fact]
    public void Pixels_survive_the_round_trip_and_come_back_opaque()
    {
        var path = Path.Combine(Path.GetTempPath(), $"yaftam-shot-{Guid.NewGuid():N}.png");
        // Six RGBA pixels for a 3x2 picture, with alphas from 0 to 255. Colours must return
        // unchanged even where alpha is 0.
        var rgba = new byte[] { 255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 0, 10, 20, 30, 255, 40, 50, 60, 255, 70, 80, 90, 1 };
        try
        {
            ScreenshotWriter.WritePng(path, 3, 2, rgba);
            var (w, h, back) = ScreenshotWriter.ReadPng(path);
            Assert.Equal((3, 2), (w, h));
            for (int i = 0; i < rgba.Length; i++)
                Assert.Equal(i % 4 == 3 ? (byte)255 : rgba[i], back[i]);
            // No ".partial" file may remain beside the finished picture.
            Assert.False(File.Exists(path + ".partial"));
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void A_short_pixel_buffer_is_refused() =>
        Assert.Throws<ArgumentException>(() => ScreenshotWriter.WritePng(Path.Combine(Path.GetTempPath(), "never.png"), 4, 4, new byte[10]));
}
