/*
 * Checks what a canvas hands over for drawing: the quads, with their place, source rectangle,
 * texture and colour, and the requests that texts send to their renderer. Most tests build
 * elements with UiBuilder, call Quads and compare the result. Calling Quads is itself a draw, so
 * in the text tests the number of calls matters: it triggers renders and lets a changing scale
 * settle. UiFixture's own renderer records its Requests, which shows what a text asked for. Canvas
 * units equal window pixels until a test resizes the screen.
 */
using System.Numerics;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.Text;
using Yaftam.Platform.UI;

namespace Yaftam.Tests.UI;

public class DrawingTests
{
    /// <summary>
    /// The middle of the button in the tint test, which covers 100 to 200 both ways.
    /// </summary>
    static readonly Vector2 Centre = new(150, 150);

    /// <summary>
    /// Keeps pass order and then quad order, so index 0 is what is drawn first. ToList makes each
    /// call draw exactly once, now.
    /// </summary>
    static List<DrawQuad> Quads(UiFixture ui) => ui.Draw().Passes.SelectMany(p => p.Quads).ToList();

    /// <summary>
    /// Four bytes per pixel. The default 40 × 40 picture goes on 200 × 200 boxes in the fill test,
    /// so one picture pixel covers five on screen.
    /// </summary>
    static UiSprite Sprite(int w = 40, int h = 40, UiPadding border = default) =>
        new(new Texture("s", w, h, new byte[w * h * 4]), border);

    [Fact]
    public void Plain_boxes_under_texts_are_drawn_from_the_text_page_in_one_batch_and_keep_their_colour()
    {
        using var ui = new UiFixture(withTextRenderer: false);
        // A real renderer takes the place of the fixture's recording one, since this test reads
        // the pixels of a real text page.
        var (renderer, _) = Yaftam.Tests.Text.TextTestKit.Renderer();
        ui.World.Services.Set<ITextRenderer>(renderer);
        var colour = Color.FromHex("#3366CC");
        for (int i = 0; i < 3; i++)
        {
            UiBuilder.Image(ui.Root, $"Box {i}", new UiRect(100, 100 + 120 * i, 300, 100), colour);
            UiBuilder.Text(ui.Root, $"Label {i}", new UiRect(100, 100 + 120 * i, 300, 100), "سلام " + i);
        }
        ui.Step();
        var quads = Quads(ui);
        var page = quads.First(q => q.Texture.Name.StartsWith("texts-", StringComparison.Ordinal)).Texture;
        // In tree order the boxes and labels alternate, which would mean a texture change at
        // nearly every quad. Boxes without a sprite take white from the text page instead, so one
        // texture serves them all.
        Assert.All(quads, q => Assert.Same(page, q.Texture));
        var boxes = quads.Where(q => q.Color == colour).ToList();
        Assert.Equal(3, boxes.Count);
        // Drawn from inside the page's white block, so every sample is white and the tint is the colour itself.
        var pixels = page.ReadPixels();
        // The loops go one pixel beyond the source rectangle on each side, because smoothed
        // sampling at an edge also reads the neighbouring pixels. Only the first of each pixel's
        // four bytes is compared.
        foreach (var box in boxes)
            for (int y = (int)box.SourceY - 1; y <= (int)(box.SourceY + box.SourceHeight); y++)
                for (int x = (int)box.SourceX - 1; x <= (int)(box.SourceX + box.SourceWidth); x++)
                    Assert.Equal(255, pixels[(y * page.Width + x) * 4]);
    }

    [Fact]
    public void Button_tint_follows_its_state()
    {
        using var ui = new UiFixture();
        var button = UiBuilder.Button(ui.Root, "B", new UiRect(100, 100, 100, 100), "", Color.FromHex("#FF8000"));
        var colors = button.Colors;
        // The button's label is empty, so the first quad is its background. Every call draws again
        // and shows the state of that moment.
        Color Drawn() => Quads(ui)[0].Color;
        // The tint multiplies the button's own colour; it does not replace it.
        Color Expected(Color tint) => Color.FromHex("#FF8000") * tint;

        Assert.Equal(Expected(colors.Normal), Drawn());
        ui.Hover(Centre);
        Assert.Equal(Expected(colors.Highlighted), Drawn());
        ui.Down(Centre);
        Assert.Equal(Expected(colors.Pressed), Drawn());
        ui.Move(new Vector2(600, 600)); // held outside: still pressed
        Assert.Equal(Expected(colors.Pressed), Drawn());
        // Released away from the button: back to Normal and not to Highlighted, as the pointer is
        // no longer over it.
        ui.Up(new Vector2(600, 600));
        Assert.Equal(Expected(colors.Normal), Drawn());
        button.Interactable = false;
        Assert.Equal(Expected(colors.Disabled), Drawn());
    }

    /// <summary>
    /// Box and picture are cut by the same share. Right at 0.25 keeps 200 × 0.25 = 50 pixels
    /// starting at 100 + 150 = 250, and 40 × 0.25 = 10 picture pixels starting at 30. Cutting only
    /// the box would squeeze the whole picture into it.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 100f, 100f, 50f, 200f, 0f, 0f, 10f, 40f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 250f, 100f, 50f, 200f, 30f, 0f, 10f, 40f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.5f, 100f, 200f, 200f, 100f, 0f, 20f, 40f, 20f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 1f, 100f, 100f, 200f, 200f, 0f, 0f, 40f, 40f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 7f, 100f, 100f, 200f, 200f, 0f, 0f, 40f, 40f)] // clamped to full
    public void Linear_fill_cuts_the_quad_and_the_picture_alike(FillMethod method, FillOrigin origin, float amount,
        float x, float y, float w, float h, float sx, float sy, float sw, float sh)
    {
        using var ui = new UiFixture();
        var image = UiBuilder.Image(ui.Root, "Bar", new UiRect(100, 100, 200, 200), Color.White, Sprite());
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        var q = Assert.Single(Quads(ui));
        Assert.Equal(new Vector2(x, y), q.TopLeft);
        Assert.Equal(new Vector2(x + w, y + h), q.BottomRight);
        Assert.Equal((sx, sy, sw, sh), (q.SourceX, q.SourceY, q.SourceWidth, q.SourceHeight));
    }

    /// <summary>
    /// NaN is listed because it passes through an ordinary clamp unchanged; it must end as no quad,
    /// just like zero and less.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Empty_fill_draws_nothing(float amount)
    {
        using var ui = new UiFixture();
        var image = UiBuilder.Image(ui.Root, "Timer", new UiRect(100, 100, 200, 200), Color.White);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = amount;
        Assert.Empty(Quads(ui));
    }

    /// <summary>
    /// The share is of the whole 200 × 200 box, so 0.25 means 10000 square pixels. Y grows
    /// downwards: the first quarter clockwise from the top covers x 200 to 300 and y 100 to 200,
    /// with its centre at (250, 150).
    /// </summary>
    [Theory]
    [InlineData(0.25f, FillOrigin.Top, true, 250f, 150f)]   // first quarter clockwise from the top: upper right
    [InlineData(0.25f, FillOrigin.Top, false, 150f, 150f)]  // anticlockwise: upper left
    [InlineData(0.125f, FillOrigin.Top, true, 210f, 120f)]
    [InlineData(0.5f, FillOrigin.Left, true, 200f, 150f)]   // half from the left going up: the upper half
    [InlineData(0.9f, FillOrigin.Bottom, true, 200f, 200f)]
    public void Radial_fill_covers_its_share_of_the_disc_on_the_right_side(float amount, FillOrigin origin,
        bool clockwise, float centreX, float centreY)
    {
        using var ui = new UiFixture();
        var image = UiBuilder.Image(ui.Root, "Timer", new UiRect(100, 100, 200, 200), Color.White);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        // The slanted edge is built from upright strips, each 200 / 32 = 6.25 pixels wide at most,
        // which is why the area below is checked within 0.02 and not exactly.
        image.RadialStrips = 32;
        var quads = Quads(ui);
        // A plain sum also guards against strips that overlap, since they would be counted twice.
        float area = quads.Sum(q => (q.BottomRight.X - q.TopLeft.X) * (q.BottomRight.Y - q.TopLeft.Y));
        Assert.InRange(area / (200f * 200f), amount - 0.02f, amount + 0.02f);
        // The weighted centre of what is drawn tells which side it is on.
        var mid = quads.Aggregate(Vector2.Zero, (s, q) =>
            s + (q.TopLeft + q.BottomRight) / 2 * (q.BottomRight.X - q.TopLeft.X) * (q.BottomRight.Y - q.TopLeft.Y)) / area;
        // The margin of 25 is wide because the expected centres are rough: an eighth from the top
        // is a triangle whose true centre is near (233, 133), against the listed (210, 120).
        Assert.InRange(mid.X, centreX - 25, centreX + 25);
        Assert.InRange(mid.Y, centreY - 25, centreY + 25);
        // Each strip shows its own part of the (one-pixel) picture: cut, not squeezed.
        Assert.All(quads, q => Assert.Equal(q.SourceWidth, (q.BottomRight.X - q.TopLeft.X) / 200f, 3));
    }

    [Fact]
    public void Sliced_image_keeps_its_corners_and_stretches_the_middle()
    {
        using var ui = new UiFixture();
        var image = UiBuilder.Image(ui.Root, "Panel", new UiRect(100, 100, 300, 200), Color.White,
            Sprite(30, 30, UiPadding.All(10)));
        image.Type = ImageType.Sliced;
        var quads = Quads(ui);
        // Three rows of three, from the top left, so index 4 is the middle.
        Assert.Equal(9, quads.Count);
        Assert.Equal(new Vector2(110, 110), quads[0].BottomRight); // top-left corner keeps 10×10
        // 30 less two borders of 10 leaves a 10 × 10 middle in the picture. On screen it fills 300
        // - 20 by 200 - 20.
        Assert.Equal((10f, 10f), (quads[4].SourceWidth, quads[4].SourceHeight));
        Assert.Equal(new Vector2(280, 180), quads[4].BottomRight - quads[4].TopLeft);
        // Two borders of 10 need 20 pixels and only 10 are there; at full size the right border
        // would begin left of where the left one ends.
        image.RectTransform.SizeDelta = new Vector2(10, 10); // smaller than both borders: they shrink, never fold
        Assert.All(Quads(ui), q => Assert.True(q.BottomRight.X >= q.TopLeft.X && q.BottomRight.Y >= q.TopLeft.Y));
        // This sprite has no border, so the image falls back to one quad although its type is
        // still Sliced.
        image.Sprite = Sprite();
        Assert.Single(Quads(ui)); // no borders: drawn simple
    }

    [Fact]
    public void Sprite_region_outside_its_texture_is_cut_and_logged()
    {
        using var ui = new UiFixture();
        var texture = new Texture("atlas", 64, 32, new byte[64 * 32 * 4]);
        // The region asks for x up to 80 and y up to 48 in a 64 × 32 texture, so 16 × 16 pixels of
        // it remain.
        var image = UiBuilder.Image(ui.Root, "Icon", new UiRect(0, 0, 10, 10), Color.White,
            new UiSprite(texture, new UiRect(48, 16, 32, 32)));
        // The sprite itself already holds the cut region, before anything is drawn.
        Assert.Equal(new UiRect(48, 16, 16, 16), image.Sprite!.Source);
        var q = Assert.Single(Quads(ui));
        Assert.Equal((48f, 16f, 16f, 16f), (q.SourceX, q.SourceY, q.SourceWidth, q.SourceHeight));
        Assert.True(ui.Headless.LogLines.Contains(LogLevel.Warning, "reaches outside texture 'atlas'"));
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree()
    {
        using var ui = new UiFixture();
        var outer = UiBuilder.Element(ui.Root, "Outer", new UiRect(0, 0, 400, 400)).GameObject.AddComponent<CanvasGroup>();
        outer.Alpha = 0.5f;
        var inner = UiBuilder.Element(outer.Transform, "Inner", new UiRect(0, 0, 400, 400)).GameObject.AddComponent<CanvasGroup>();
        inner.Alpha = 0.5f;
        UiBuilder.Image(inner.Transform, "Dot", new UiRect(0, 0, 10, 10), new Color(1, 0, 0, 0.8f));
        // 0.8 of the colour × 0.5 inner × 0.5 outer = 0.2.
        Assert.Equal(0.2f, Quads(ui)[0].Color.A, 4);
        inner.IgnoreParentGroups = true;
        // Without the outer group: 0.8 × 0.5 = 0.4.
        Assert.Equal(0.4f, Quads(ui)[0].Color.A, 4);
        // At zero the branch gives no quads at all, rather than invisible ones.
        inner.Alpha = 0;
        Assert.Empty(Quads(ui));
    }

    [Fact]
    public void Sibling_order_is_drawing_order_and_inactive_branches_draw_nothing()
    {
        using var ui = new UiFixture();
        var a = UiBuilder.Image(ui.Root, "A", new UiRect(0, 0, 10, 10), Color.Black);
        var b = UiBuilder.Image(ui.Root, "B", new UiRect(0, 0, 10, 10), Color.White);
        Assert.Equal(new[] { Color.Black, Color.White }, Quads(ui).Select(q => q.Color));
        // Last among its siblings means drawn last, on top of the others.
        a.Transform.SetAsLastSibling();
        Assert.Equal(new[] { Color.White, Color.Black }, Quads(ui).Select(q => q.Color));
        // Two different switches: b's whole object goes inactive, while a stays active with only
        // its image component disabled.
        b.GameObject.SetActive(false);
        a.Enabled = false;
        Assert.Empty(Quads(ui));
    }

    [Fact]
    public void Plain_objects_between_elements_are_passed_through_by_drawing_and_by_rectangles_alike()
    {
        using var ui = new UiFixture();
        var panel = UiBuilder.Element(ui.Root, "Panel", new UiRect(100, 100, 400, 200));
        // Made directly, not through UiBuilder, so it brings no rectangle of its own between the
        // panel and the image.
        var plain = new GameObject("Group", panel.Transform);
        var image = UiBuilder.Image(plain.Transform, "Dot", new UiRect(10, 20, 30, 40), Color.White);
        // (10, 20) is measured from the panel's corner at (100, 100), as if the plain object were
        // not there. The rectangle, the drawn quad and the hit test must agree, or the image would
        // be clickable somewhere other than where it is seen.
        Assert.Equal(new UiRect(110, 120, 30, 40), image.RectTransform.ScreenRect);
        var q = Assert.Single(Quads(ui));
        Assert.Equal((new Vector2(110, 120), new Vector2(140, 160)), (q.TopLeft, q.BottomRight));
        Assert.Same(image, ui.Events.Raycast(new Vector2(125, 140)));
    }

    [Fact]
    public void Text_renders_again_only_when_its_inputs_change()
    {
        using var ui = new UiFixture();
        var text = UiBuilder.Text(ui.Root, "Title", new UiRect(0, 0, 400, 60), "سلام دنیا ۱۲۳ x2 پیدا کن", 30);
        var quad = Assert.Single(Quads(ui));
        Assert.Equal((400f, 60f), (quad.SourceWidth, quad.SourceHeight));
        text.Color = Color.FromHex("#336699").WithAlpha(0.5f); // a tint, not a re-render
        Assert.Equal(text.Color, Quads(ui)[0].Color);
        Assert.Equal(1, text.RenderCount);
        ui.World.Screen.Resize(960, 540); // half the pixels: asked again at half size
        // The quads are not needed; the draw is what makes the text notice its new pixel size.
        Quads(ui);
        Assert.Equal(2, text.RenderCount);
        var last = ui.Renderer.Requests[^1];
        // Box and font size are all halved with the canvas scale: 400 × 60 at 30 becomes 200 × 30
        // at 15.
        Assert.Equal((200f, 30f, 15f), (last.BoxWidth, last.BoxHeight, last.FontSize));
        Assert.Equal(TextAlignment.Right, last.Alignment);
        // An empty text gives no quad, not an empty one.
        text.Value = "";
        Assert.Empty(Quads(ui));
    }

    [Theory]
    [InlineData(true, "۱۰۰۰ سکه x۲")]
    [InlineData(false, "1000 سکه x2")]
    public void Digits_are_drawn_in_Persian_unless_the_text_asks_for_Latin(bool persian, string drawn)
    {
        using var ui = new UiFixture();
        var text = UiBuilder.Text(ui.Root, "Coins", new UiRect(0, 0, 400, 60), "1000 سکه x2", 30);
        text.PersianNumerals = persian;
        Quads(ui);
        // The digits are changed only in the request; the text's own Value stays as it was
        // written, as the next check shows.
        Assert.Equal(drawn, ui.Renderer.Requests[^1].Text);
        Assert.Equal("1000 سکه x2", text.Value);
    }

    [Fact]
    public void A_text_being_scaled_is_stretched_and_drawn_sharp_again_where_it_settles()
    {
        using var ui = new UiFixture();
        var text = UiBuilder.Text(ui.Root, "Title", new UiRect(0, 0, 400, 60), "یافتم", 30);
        Quads(ui);
        // A pulse between 1 and 1.1: every frame a new size, one image stretched over them all.
        for (int frame = 1; frame <= 20; frame++)
        {
            // The scale differs in every frame, from 1.005 up to 1.1, so it never counts as
            // settled, and rendering at each step would cost 20 renders.
            text.Transform.LocalScale = new Vector3(1 + 0.005f * frame, 1 + 0.005f * frame, 1);
            var q = Assert.Single(Quads(ui));
            Assert.Equal(400 * (1 + 0.005f * frame), q.BottomRight.X - q.TopLeft.X, 2);
        }
        // Still the image from scale 1, stretched over the growing quad.
        Assert.Equal(1, text.RenderCount);
        Quads(ui); // the same scale two frames running: settled
        Assert.Equal(2, text.RenderCount);
        // Settled at 1.1: 400 × 1.1 = 440 pixels, so the picture again matches its place on
        // screen.
        Assert.Equal(440f, ui.Renderer.Requests[^1].BoxWidth);
        // A jump past a quarter is drawn at once.
        text.Transform.LocalScale = new Vector3(2, 2, 1);
        // From 1.1 to 2 is a growth of over 80 percent, too much to stretch, so this first frame
        // already asks for 800 pixels without waiting for the scale to settle.
        Quads(ui);
        Assert.Equal((3, 800f), (text.RenderCount, ui.Renderer.Requests[^1].BoxWidth));
    }

    [Fact]
    public void Interface_quads_of_one_texture_draw_together_unless_something_between_overlaps_them()
    {
        using var ui = new UiFixture();
        var white = Texture.Solid("panel", Color.White);
        var sprite = new UiSprite(white);
        // Slots are 250 wide and 300 apart, so no slot touches another slot's name. Drawing all
        // three panels before the names therefore looks the same and saves texture changes.
        for (int i = 0; i < 3; i++)
        {
            var slot = UiBuilder.Image(ui.Root, "Slot " + i, new UiRect(i * 300, 0, 250, 80), Color.White);
            slot.Sprite = sprite;
            UiBuilder.Text(slot.Transform, "Name", new UiRect(10, 10, 230, 60), "نام " + i, 30);
        }
        // A panel over the first slot's name must still draw after that name.
        var cover = UiBuilder.Image(ui.Root, "Cover", new UiRect(100, 20, 50, 50), Color.White);
        cover.Sprite = sprite;
        // Told apart by reference, which works because every panel shares the one `white` texture.
        var order = Quads(ui).Select(q => q.Texture == white ? "panel" : "text").ToList();
        Assert.Equal("panel,panel,panel,text,text,text,panel", string.Join(",", order));
    }

    [Fact]
    public void A_text_whose_shared_cell_went_to_another_asks_again_and_keeps_its_cell_while_drawn()
    {
        // The braces set Atlas on the renderer the fixture already has; they do not create a new
        // one.
        using var ui = new UiFixture { Renderer = { Atlas = new TextAtlas() } };
        var atlas = ui.Renderer.Atlas!;
        var text = UiBuilder.Text(ui.Root, "Label", new UiRect(0, 0, 200, 40), "سلام", 30);
        Quads(ui);
        var first = text.Rendered!;
        // Nearly a whole page, so no two of these images fit on one page.
        const int big = TextAtlas.PageSize - 24;
        // Takes every page but the label's. ToList places them once; a lazy sequence would place
        // new images each time it is walked.
        var others = Enumerable.Range(0, TextAtlas.MaxPages - 1).Select(_ => atlas.Place(big, big, () => new byte[big * big * 4])!).ToList();
        // Marked as drawn far ahead of the label, so these pages count as in use and the label's
        // is the only one idle long enough to give up.
        foreach (var other in others) other.MarkDrawn(ui.World.Time.FrameCount + TextAtlas.IdleFrames * 3);
        Assert.NotNull(atlas.Place(big, big, () => new byte[big * big * 4])); // the label's page was idle: emptied
        Assert.True(first.IsReleased);

        // None of the label's inputs changed: it asks again only because its image was released.
        // Drawing the old cell would show whatever was placed there since.
        var quad = Assert.Single(Quads(ui));
        Assert.Equal(2, text.RenderCount);
        Assert.False(text.Rendered!.IsReleased);
        Assert.Same(text.Rendered.Texture, quad.Texture);
    }

    [Fact]
    public void A_text_image_covering_part_of_its_box_is_drawn_on_that_part()
    {
        // The renderer returns only a 100 × 40 part of the 400 × 60 box, placed at (300, 10). The
        // quad must take that place and size; stretched over the whole box, the letters would be
        // four times too wide.
        using var ui = new UiFixture { Renderer = { CropTo = (300, 10, 100, 40) } };
        UiBuilder.Text(ui.Root, "Title", new UiRect(0, 0, 400, 60), "سلام", 30);
        var q = Assert.Single(Quads(ui));
        Assert.Equal((new Vector2(300, 10), new Vector2(400, 50)), (q.TopLeft, q.BottomRight));
        Assert.Equal((100f, 40f), (q.SourceWidth, q.SourceHeight));
    }

    /// <summary>
    /// The second window halves the canvas scale, so 30, 12 and 40 become 15, 6 and 20. The limits
    /// have to shrink along with the size, because automatic sizing works within them against a box
    /// that is also in window pixels.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 30f, 12f, 40f)]
    [InlineData(960, 540, 15f, 6f, 20f)] // every size in the request is in window pixels
    public void Text_asks_for_its_settings_in_window_pixels(int width, int height, float size, float min, float max)
    {
        using var ui = new UiFixture();
        ui.World.Screen.Resize(width, height);
        var text = UiBuilder.Text(ui.Root, "Score", new UiRect(0, 0, 400, 60), "<b>۱۲</b> ستاره", 30);
        text.AutoSize = true;
        text.MinFontSize = 12;
        text.MaxFontSize = 40;
        text.Wrap = false;
        text.Alignment = TextAlignment.Center;
        text.VerticalAlignment = TextVerticalAlignment.Top;
        text.Bold = true;
        Quads(ui);
        // Eight settings were changed after the text was created, yet there is one request: it is
        // made when drawing, not when a property is set.
        var r = Assert.Single(ui.Renderer.Requests);
        Assert.Equal((size, min, max), (r.FontSize, r.MinFontSize, r.MaxFontSize));
        Assert.Equal((true, false, true, true), (r.AutoSize, r.Wrap, r.RichText, r.Bold));
        Assert.Equal((TextAlignment.Center, TextVerticalAlignment.Top), (r.Alignment, r.VerticalAlignment));
    }

    [Fact]
    public void Text_without_a_renderer_draws_nothing_and_warns_once()
    {
        // Leaves the text service unset, so neither text has anything to render it.
        using var ui = new UiFixture(withTextRenderer: false);
        UiBuilder.Text(ui.Root, "A", new UiRect(0, 0, 400, 60), "یک");
        UiBuilder.Text(ui.Root, "B", new UiRect(0, 100, 400, 60), "دو");
        Assert.Empty(Quads(ui));
        // Two texts drawn twice make four chances to warn, and the log may hold only one warning.
        Assert.Empty(Quads(ui));
        Assert.Single(ui.Headless.LogLines.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("ITextRenderer"));
    }
}
