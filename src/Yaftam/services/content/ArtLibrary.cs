using Yaftam.Art;
using Yaftam.Art.Atlas;

namespace Yaftam.Services.Content;

/// <summary>
/// All of the game's drawn art as engine sprites: one texture per atlas page, one sprite per region, loaded once
/// per process (the atlas is opened from the disk cache, or drawn on the very first start). Pages are streamed:
/// only those a screen draws are read, and the game holds none of them itself. Region names are
/// "object/&lt;kind&gt;", "silhouette/&lt;kind&gt;", "scene/&lt;scene&gt;", "cover/&lt;piece&gt;" and "skin/&lt;name&gt;".
/// </summary>
public sealed class ArtLibrary
{
    /// <summary>World units per art pixel: a 1920-pixel scene is 19.2 units wide.</summary>
    public const float PixelsPerUnit = 100f;

    static readonly object gate = new();
    static ArtLibrary? shared;

    readonly SpriteAtlas atlas;
    readonly Texture[] pages;
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    readonly Dictionary<string, UiSprite> uiSprites = new(StringComparer.Ordinal);
    readonly Log log;

    ArtLibrary(SpriteAtlas atlas, Log log)
    {
        this.atlas = atlas;
        this.log = log;
        // Streamed: the host reads a page from the disk cache when it first draws it, and again only if it let go of it.
        pages = atlas.Pages.Select((p, i) => new Texture($"art-page-{i}", p.Width, p.Height, p.ReadInto)).ToArray();
        // The inner part of the skin's white block, so filtering at its edges still samples white.
        if (atlas.Find(Yaftam.Art.Skin.SkinCatalog.White) is { } white)
            pages[white.Page].WhiteTexels = new PixelRect(white.X + 1, white.Y + 1, white.Width - 2, white.Height - 2);
    }

    /// <summary>
    /// The art, loading it on first use. Loading logs through the world that asked first. On a first start the
    /// art is still being drawn, the first screens' sheets first: a picture asked for waits for its own sheet only,
    /// so a level started before the rest is drawn is built behind the curtain once its pieces and room are ready.
    /// </summary>
    public static ArtLibrary Of(World world)
    {
        lock (gate)
        {
            shared ??= new ArtLibrary(GameArt.Load(new ArtLog(world.Log.Info, world.Log.Warning, world.Log.Error)), world.Log);
            return shared;
        }
    }

    /// <summary>Completes once all the art is drawn and stored: at once unless a first start is still drawing it.</summary>
    public Task Drawn => atlas.Completion.ContinueWith(_ => { }, TaskScheduler.Default);

    /// <summary>
    /// Gives a first start's drawing up to <paramref name="within"/> to finish and store the art, so the next start
    /// opens it rather than drawing again. Returns at once when nothing is being drawn.
    /// </summary>
    public static void FinishDrawing(TimeSpan within, Log log)
    {
        ArtLibrary? art;
        lock (gate) art = shared;
        if (art is null || art.atlas.IsComplete) return;
        log.Info("Storing the rest of the art before closing.");
        try
        {
            if (!art.atlas.Completion.Wait(within)) log.Warning("The art was not stored in time; the next start draws it again.");
        }
        catch (AggregateException e)
        {
            log.Warning($"The art could not be stored ({e.InnerException?.Message}); the next start draws it again.");
        }
    }

    public IReadOnlyList<Texture> Pages => pages;

    // The library is shared by every world of the process; a problem is told to the world asking.
    Log Log => World.Current?.Log ?? log;

    public bool Has(string region) => atlas.Find(region) is not null;

    public AtlasRegion? Region(string region) => atlas.Find(region);

    /// <summary>The sprite of a region; a missing one logs an error and is the placeholder, so nothing goes invisible silently.</summary>
    public Sprite Sprite(string region)
    {
        lock (sprites)
        {
            if (sprites.TryGetValue(region, out var sprite)) return sprite;
            if (atlas.Find(region) is not { } r)
            {
                Log.Error($"Art region '{region}' does not exist.");
                sprite = Platform.Rendering.Sprite.Create(Texture.Placeholder, 8);
            }
            // Art pivots count from the top left like the pictures; sprites count from the bottom left.
            else sprite = new Sprite(pages[r.Page], r.X, r.Y, r.Width, r.Height, new Vector2(r.PivotX, 1 - r.PivotY), PixelsPerUnit, region)
            {
                Opaque = r.Opaque,
            };
            sprites[region] = sprite;
            return sprite;
        }
    }

    /// <summary>The same region for interface images, with its 9-slice borders when it has them.</summary>
    public UiSprite UiSprite(string region)
    {
        lock (uiSprites)
        {
            if (uiSprites.TryGetValue(region, out var ui)) return ui;
            if (atlas.Find(region) is not { } r)
            {
                Log.Error($"Art region '{region}' does not exist.");
                ui = new UiSprite(Texture.Placeholder);
            }
            else
            {
                var border = r.Slice is { } s ? new UiPadding(s.Left, s.Right, s.Top, s.Bottom) : default;
                ui = new UiSprite(pages[r.Page], new UiRect(r.X, r.Y, r.Width, r.Height), border);
            }
            uiSprites[region] = ui;
            return ui;
        }
    }

    public Sprite Object(string kind) => Sprite("object/" + kind);
    public Sprite Silhouette(string kind) => Sprite("silhouette/" + kind);
    public Sprite Scene(string scene) => Sprite("scene/" + scene);
    public UiSprite Skin(string name) => UiSprite("skin/" + name);

    /// <summary>A sprite's picture for an interface image (the same pixels, no copy).</summary>
    public static UiSprite? ToUi(Sprite? sprite) =>
        sprite is null ? null : new UiSprite(sprite.Texture, new UiRect(sprite.RegionX, sprite.RegionY, sprite.RegionWidth, sprite.RegionHeight));
}
