/*
 * Lists the interface pictures as SpriteSource entries, pairing a name, a pixel size and a draw
 * delegate with optional slice borders or a pivot. Sources is a lazy iterator: entries are made as
 * the caller walks it, and no picture is painted here, since the delegates are only handed over.
 * Two local helpers cover the common cases: Frame attaches borders, and Icon converts the 100-unit
 * drawing square to pixels. Names walks the same list, so a new yield in Sources is enough to make
 * a picture appear in both.
 */
using SkiaSharp;
using Yaftam.Art.Atlas;
using Yaftam.Art.Drawing;

namespace Yaftam.Art.Skin;

/// <summary>
/// The interface pictures, as atlas sources named <c>skin/…</c>. Frames carry their 9-slice borders;
/// icons are 96 pixels square unless noted.
/// </summary>
public static class SkinCatalog
{
    /// <summary>
    /// Both this and White are compile-time constants, copied into assemblies that use them, so
    /// those must be rebuilt after a change.
    /// </summary>
    public const string Prefix = "skin/";

    /// <summary>A small plain white block: interface boxes of one colour are drawn from it, in the skin's batch.</summary>
    public const string White = Prefix + "white";

    /// <summary>Names of every skin region (without the prefix), for callers that list them.</summary>
    public static IReadOnlyList<string> Names => Sources().Select(s => s.Name[Prefix.Length..]).ToList();

    /// <summary>
    /// Nothing runs until the result is enumerated, and each enumeration builds fresh SpriteSource
    /// objects. Names does a full pass on every read, so keep its result rather than reading it in
    /// a loop. Names are not checked for duplicates here. Each one must begin with Prefix, because
    /// Names cuts off that many characters without looking: "skin/panel" becomes "panel".
    /// </summary>
    public static IEnumerable<SpriteSource> Sources()
    {
        // Frames get the canvas unscaled, so their drawings work in the pixel size given here, and
        // the slice borders must be changed along with the artwork.
        SpriteSource Frame(string name, int w, int h, Action<SKCanvas> draw, NineSlice slice) =>
            new(Prefix + name, w, h, draw) { Slice = slice };
        // Scales before drawing, so that 100 units fill the picture: at 96 pixels the factor is
        // 0.96 and the centre (50, 50) lands on pixel 48; at 128 it is 1.28 and lands on 64. A
        // delegate passed here must draw in the 100-unit square, whichever class it comes from.
        SpriteSource Icon(string name, Action<SKCanvas> draw, int size = 96) =>
            new(Prefix + name, size, size, c => { c.Scale(size / 100f); draw(c); });

        yield return new SpriteSource(White, 4, 4, c => c.Clear(SKColors.White));
        yield return Frame("panel", 192, 192, FrameDrawings.Panel, new NineSlice(40, 40, 40, 40));
        yield return Frame("dialog", 256, 256, FrameDrawings.Dialog, new NineSlice(60, 60, 60, 60));
        // The three button states share one size and one set of borders, so a button can change
        // state without its layout shifting. Pressed differs from normal only by the flag,
        // disabled only by the colour.
        yield return Frame("button.normal", 240, 96, FrameDrawings.Button(Palette.Leaf, false), new NineSlice(40, 30, 40, 36));
        yield return Frame("button.pressed", 240, 96, FrameDrawings.Button(Palette.Leaf, true), new NineSlice(40, 30, 40, 36));
        yield return Frame("button.disabled", 240, 96, FrameDrawings.Button(Palette.Stone, false), new NineSlice(40, 30, 40, 36));
        yield return Frame("dock.strip", 512, 128, FrameDrawings.DockStrip, new NineSlice(48, 48, 48, 48));
        yield return Frame("dock.text-slot", 220, 80, FrameDrawings.TextSlot, new NineSlice(26, 26, 26, 26));
        yield return Frame("dock.picture-slot", 112, 112, FrameDrawings.PictureSlot, new NineSlice(28, 28, 28, 28));
        yield return Frame("countdown.panel", 320, 96, FrameDrawings.CountdownPanel, new NineSlice(44, 40, 44, 40));
        yield return Frame("countdown.fill", 200, 40, FrameDrawings.CountdownFill, new NineSlice(20, 18, 20, 18));
        yield return Icon("countdown.unlimited", IconDrawings.Unlimited);
        yield return Frame("progress.back", 400, 48, FrameDrawings.ProgressBack, new NineSlice(24, 22, 24, 22));
        yield return Frame("progress.fill", 400, 40, FrameDrawings.ProgressFill, new NineSlice(20, 18, 20, 18));
        // Not square, so it bypasses Icon and draws directly in its 48 by 64 pixels.
        yield return new SpriteSource(Prefix + "progress.marker", 48, 64, FrameDrawings.ProgressMarker) { PivotY = 1f };
        yield return Icon("icon.coin", IconDrawings.Coin);
        yield return Icon("icon.star", IconDrawings.StarIcon);
        yield return Icon("icon.heart", IconDrawings.HeartIcon);
        yield return Icon("icon.clock", IconDrawings.Clock);
        yield return Icon("icon.gift", IconDrawings.Gift, 128);
        yield return Icon("icon.mouse-wheel", IconDrawings.MouseWheel, 128);
        yield return Icon("powerup.magnifier", IconDrawings.Magnifier);
        yield return Icon("powerup.compass", IconDrawings.Compass);
        yield return Icon("powerup.three", IconDrawings.Three);
        // The compass pieces share the square size set by CompassDrawings and get no 100-unit
        // scaling, unlike the powerup.compass icon above.
        foreach (var (name, draw) in new (string, Action<SKCanvas>)[]
                 {
                     ("compass.rose", CompassDrawings.Rose), ("compass.needle", CompassDrawings.Needle),
                     ("compass.near", CompassDrawings.NearGlow), ("compass.on", CompassDrawings.OnGlow),
                 })
            yield return new SpriteSource(Prefix + name, CompassDrawings.Size, CompassDrawings.Size, draw);
        yield return Icon("powerup.darts", IconDrawings.Darts);
        yield return Icon("powerup.one-double", IconDrawings.OneDouble);
        yield return Icon("booster.time", IconDrawings.TimeBooster);
        yield return Icon("booster.camera", IconDrawings.Camera);
        yield return Icon("booster.paint", IconDrawings.Paint);
        yield return Icon("booster.combo", IconDrawings.Combo);
        yield return Icon("booster.pen", EffectDrawings.Pen);
        yield return new SpriteSource(Prefix + "booster.paint-band", 256, 56, EffectDrawings.PaintBand);
        // Curtain is called during enumeration and returns the delegate that paints later. The two
        // halves have equal size and pivots at opposite horizontal ends, 0 for the left and 1 for
        // the right; swap the flag and the pivot together.
        yield return new SpriteSource(Prefix + "curtain.left", EffectDrawings.CurtainWidth, EffectDrawings.CurtainHeight, EffectDrawings.Curtain(true)) { PivotX = 0f };
        yield return new SpriteSource(Prefix + "curtain.right", EffectDrawings.CurtainWidth, EffectDrawings.CurtainHeight, EffectDrawings.Curtain(false)) { PivotX = 1f };
        yield return new SpriteSource(Prefix + "shine", 256, 256, EffectDrawings.Shine);
        yield return new SpriteSource(Prefix + "particle.sparkle", 64, 64, EffectDrawings.Sparkle);
        yield return new SpriteSource(Prefix + "particle.burst", 128, 128, EffectDrawings.Burst);
        yield return new SpriteSource(Prefix + "particle.trail", 128, 32, EffectDrawings.Trail);
    }
}
