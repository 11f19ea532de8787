/*
 * Runs the real host in a child process through OffscreenHost.Screenshot and checks the picture,
 * exit code and log that come back. Each test first stops early if the machine has no GL, then
 * requires exit code 0, and only then reads pixels. Expected positions come from rebuilding the
 * scene in a HeadlessWorld of the same size, from the gallery's layout constants, or from fixed
 * fractions of the window.
 */
using System.Numerics;
using Xunit.Abstractions;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.Testing;
using Yaftam.Scenes;
using Yaftam.Scenes.Dev;
using static Yaftam.Tests.Rendering.OffscreenHost;

namespace Yaftam.Tests.Rendering;

/// <summary>Real frames from a real GL device, checked pixel by pixel against the engine's own camera maths.</summary>
public class OffscreenRenderTests(ITestOutputHelper output)
{
    static readonly Color32 Black = new(0, 0, 0), Red = new(255, 0, 0), Blue = new(0, 0, 255), Green = new(0, 255, 0), Yellow = new(255, 255, 0), Magenta = new(255, 0, 255), Cyan = new(0, 255, 255);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 600)]
    [InlineData(1024, 768)]
    public void Split_screen_masks_and_colours_land_where_the_cameras_say(int width, int height)
    {
        // The scene repaints a texture at RepaintFrame, so the run has to go past that frame for
        // the new colour to be in the screenshot.
        var result = Screenshot(SceneCatalog.RenderCheck, width, height, frames: RenderCheckScene.RepaintFrame + 2);
        // This has to come before the exit code check, because a host without GL ends with its own
        // non-zero code.
        if (SkipForNoGraphics(result, output)) return;
        Assert.True(result.ExitCode == 0, result.Log);
        // The one texture too big for any GPU is reported once and nothing else goes wrong.
        var errors = result.Log.Split('\n').Where(l => l.StartsWith("[error]")).ToList();
        Assert.True(errors.Count == 1 && errors[0].Contains("'oversize'") && errors[0].Contains("placeholder"), result.Log);

        // The same scene is built here at the same screen size, so its cameras can turn world
        // points into the pixels where the child process should have drawn them.
        using var headless = new HeadlessWorld();
        headless.World.Screen.Resize(width, height);
        RenderCheckScene.Build(headless.World);
        var left = headless.World.Find("Left Camera")!.GetComponent<Camera>()!;
        var right = headless.World.Find("Right Camera")!.GetComponent<Camera>()!;
        var rim = new Vector3(RenderCheckScene.MaskSide * 0.375f, 0, 0);   // inside the mask's quad, on its clear rim
        var beyond = new Vector3(RenderCheckScene.MaskSide, 0, 0);        // on the masked square, off the mask

        // Each row names a world point, the camera that should show it and the colour expected
        // there. The mask rows come in threes (on the mask, on its clear rim, off it), and the
        // inside and outside renderers must give opposite results on each.
        var checks = new (string What, Camera Camera, Vector3 At, Color32 Expected)[]
        {
            ("red square, left layer", left, RenderCheckScene.SquareAt, Red),
            ("blue square, right layer", right, RenderCheckScene.SquareAt, Blue),
            ("left background", left, new Vector3(0, 3.5f, 0), Black),
            ("inside mask", left, RenderCheckScene.InsideMaskAt, Green),
            ("inside mask, clear rim", left, RenderCheckScene.InsideMaskAt + rim, Black),
            ("inside mask, off the mask", left, RenderCheckScene.InsideMaskAt + beyond, Black),
            ("outside mask, under it", left, RenderCheckScene.OutsideMaskAt, Black),
            ("outside mask, clear rim", left, RenderCheckScene.OutsideMaskAt + rim, Yellow),
            ("outside mask, off the mask", left, RenderCheckScene.OutsideMaskAt + beyond, Yellow),
            // The placeholder checker starts with magenta at its top left.
            ("placeholder for a failed upload", right, RenderCheckScene.OversizeAt + new Vector3(-0.25f, 0.25f, 0), Magenta),
            ("texture repainted after the first frame", right, RenderCheckScene.RepaintedAt, Cyan),
            ("streamed texture, the half left alone", right, RenderCheckScene.PatchedAt - new Vector3(0.5f, 0, 0), Red),
            ("streamed texture, the half patched", right, RenderCheckScene.PatchedAt + new Vector3(0.5f, 0, 0), Cyan),
            ("two additive halves add up", right, RenderCheckScene.AdditiveOverlapAt, Red),
        };
        // Result.Pixel clamps coordinates to the picture, so a point out of view would silently
        // read an edge pixel and might match by luck. This rules that out before any colour is
        // compared.
        foreach (var c in checks) Assert.True(c.Camera.ViewportContains(c.Camera.WorldToScreen(c.At)), $"{c.What} is out of view");
        // 0.7 units left of the overlap only one of the two additive squares covers the pixel. It
        // should hold half of 255, about 128, which shows that the full red in the overlap is a
        // sum and not one opaque square.
        var single = result.Pixel(right.WorldToScreen(RenderCheckScene.AdditiveOverlapAt - new Vector3(0.7f, 0, 0)).X,
            right.WorldToScreen(RenderCheckScene.AdditiveOverlapAt - new Vector3(0.7f, 0, 0)).Y);
        Assert.True(Math.Abs(single.R - 128) <= 2 && single.G == 0 && single.B == 0, $"one additive half: {single}");
        // Mismatches are gathered rather than asserted one at a time, so a failure lists every
        // wrong point at once. Near allows 2 per channel, so a sum of 254 still counts as 255.
        var wrong = checks
            .Select(c => (c.What, c.Expected, Got: result.Pixel(c.Camera.WorldToScreen(c.At).X, c.Camera.WorldToScreen(c.At).Y)))
            .Where(c => !c.Got.Near(c.Expected))
            .Select(c => $"{c.What}: expected {c.Expected}, got {c.Got}")
            .ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 600)]
    [InlineData(1024, 768)]
    public void The_gallery_shows_both_cameras_on_the_left_and_the_widgets_beside_them(int width, int height)
    {
        var result = Screenshot(SceneCatalog.Gallery, width, height, frames: 5);
        if (SkipForNoGraphics(result, output)) return;
        Assert.True(result.ExitCode == 0, result.Log);
        Assert.DoesNotContain("[error]", result.Log);
        Assert.Equal((width, height), (result.Picture!.Value.Width, result.Picture.Value.Height));

        // The x coordinate where the cameras' share of the window ends and the widgets begin.
        float third = width * WidgetGallery.CameraShare;
        // The upper camera paints a purple dusk, the lower one a teal sea: near the edges where they meet.
        var upper = result.Pixel(4, height / 2f - 4);
        var lower = result.Pixel(4, height / 2f + 4);
        // Only the order of the channels is tested, since the backdrop's exact shade at this spot
        // is not fixed here: purple has green as its weakest channel, teal has more green than
        // red.
        Assert.True(upper.R > upper.G && upper.B > upper.G, $"upper camera backdrop {upper}");
        Assert.True(lower.G > lower.R, $"lower camera backdrop {lower}");
        // Right of the cameras the widgets' backdrop and cards take over, and nothing of the cameras shows there.
        var widgetsBackdrop = new Color32(0x3B, 0x2F, 0x5C);
        var corner = result.Pixel(width - 2, height - 2);
        Assert.True(corner.Near(widgetsBackdrop, 6), $"widget backdrop {corner}");
        // Three pixels past the boundary, at the height where the two cameras meet, a viewport
        // that is too wide would show up.
        var justRight = result.Pixel(third + 3, height / 2f);
        Assert.True(justRight.Near(widgetsBackdrop, 6), $"just right of the cameras {justRight}");
        var card = BoardPixel(result, width, height, 20, 1060);
        Assert.True(card.Near(new Color32(0xFF, 0xF8, 0xEC), 6), $"text card {card}");
        // The title is drawn: its line holds light letters on the backdrop.
        int lit = Enumerable.Range(0, 400).Count(i => BoardPixel(result, width, height, 1260 - i, 42).R > 200);
        // The backdrop's red is 0x3B (59), far below the threshold of 200, so only the lettering
        // counts. The samples step in board units, so in a small window neighbouring samples can
        // hit the same pixel: at 1024x768 the scale is 0.53 and each pixel is read about twice.
        Assert.True(lit > 20, $"only {lit} lit pixels along the title");
    }

    /// <summary>A pixel of the widget board, in its reference coordinates (top left, y down).</summary>
    static Color32 BoardPixel(OffscreenHost.Result result, int width, int height, float x, float y)
    {
        // The smaller ratio wins, so the board keeps its shape: 1600x600 gives min(0.83, 0.56) =
        // 0.56.
        float scale = Math.Min(width / 1920f, height / 1080f);
        float areaLeft = width * WidgetGallery.CameraShare, areaWidth = width - areaLeft;
        var board = WidgetGallery.BoardSize * scale;
        // Space left over is split evenly, which centres the board in the area beside the cameras
        // and over the full height.
        float left = areaLeft + (areaWidth - board.X) / 2, top = (height - board.Y) / 2;
        return result.Pixel(left + x * scale, top + y * scale);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    public void A_window_a_pixel_or_two_wide_still_draws_every_frame(int width, int height)
    {
        // At a height of 1 each of the two stacked cameras gets half a pixel, so this exercises
        // viewports that round down to almost nothing.
        var result = Screenshot(SceneCatalog.Gallery, width, height, frames: 3);
        if (SkipForNoGraphics(result, output)) return;
        Assert.True(result.ExitCode == 0, result.Log);
        Assert.DoesNotContain("[error]", result.Log);
        Assert.Equal((width, height), (result.Picture!.Value.Width, result.Picture.Value.Height));
    }

    [Fact]
    public void A_pressed_button_draws_in_its_pressed_colour()
    {
        var result = Screenshot(SceneCatalog.ButtonCheck, 1280, 720, frames: 4);
        if (SkipForNoGraphics(result, output)) return;
        Assert.True(result.ExitCode == 0, result.Log);
        // The two samples sit at a quarter and three quarters of the width, halfway down: the
        // untouched button on the left, the pressed one on the right.
        var normal = result.Pixel(1280 * 0.25f, 360);
        var pressed = result.Pixel(1280 * 0.75f, 360);
        // The two colour ranges cannot overlap, so buttons drawn in the same colour fail one of
        // these checks.
        Assert.True(normal.B > 200 && normal.R < 80, $"untouched button {normal}");
        Assert.True(pressed.R > 200 && pressed.B < 60, $"pressed button {pressed}");
    }
}
