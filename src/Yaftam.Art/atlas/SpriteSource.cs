namespace Yaftam.Art.Atlas;

/// <summary>
/// One picture to draw into an atlas: a name, its size in pixels and the code that draws it.
/// <see cref="Draw"/> receives a canvas whose origin is the sprite's top-left corner, clipped to its size.
/// </summary>
public sealed record SpriteSource(string Name, int Width, int Height, Action<SKCanvas> Draw)
{
    /// <summary>Pivot as a fraction of the size; the centre unless set.</summary>
    public float PivotX { get; init; } = 0.5f;
    public float PivotY { get; init; } = 0.5f;

    public NineSlice? Slice { get; init; }

    /// <summary>
    /// Pictures of one sheet share pages and never share one with another sheet, so a screen that draws from one
    /// sheet only needs that sheet's pages in memory.
    /// </summary>
    public string Sheet { get; init; } = "";

    /// <summary>Whether the atlas traces a touch outline from the drawn pixels.</summary>
    public bool TraceOutline { get; init; }

    /// <summary>The same picture filled with one dark colour: what the dock shows for a picture target.</summary>
    public SpriteSource SilhouetteAs(string name) => this with
    {
        Name = name,
        TraceOutline = false,
        Draw = canvas =>
        {
            using var filter = SKColorFilter.CreateBlendMode(Palette.Silhouette, SKBlendMode.SrcIn);
            using var paint = new SKPaint { ColorFilter = filter };
            canvas.SaveLayer(paint);
            Draw(canvas);
            canvas.Restore();
        },
    };
}
