/*
 * Draws one picture for a fixed number of frames and prints four figures on a single line for the
 * parent process to parse. Run picks the side by mode and hands both the same frame callback, so
 * the two are timed and counted by identical rules. The game side builds a world with a camera and
 * a sprite and lets the host draw it; the bare side is a small MonoGame loop that cuts the same
 * region from its atlas page. Both scale the picture by Cover, so they fill the same window area.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Yaftam.Art;
using Yaftam.Desktop;
using Yaftam.Platform;
using Yaftam.Platform.Rendering;
using Yaftam.Scenes;
using Yaftam.Services.Content;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Yaftam.Bench;

/// <summary>One side of <see cref="PictureRatioBench"/>, run as the bench's child process: draws the picture, prints its figures.</summary>
static class PictureChild
{
    /// <summary>
    /// PictureRatioBench finds the result line by ResultNote and splits what follows on spaces.
    /// </summary>
    public const string Flag = "--picture-child", Game = "game", Bare = "bare", ResultNote = "picture figures: ";
    const int Width = 1280, Height = 720, SceneIndex = 901;

    /// <summary>
    /// The order of these values is also the order in the printed line, which the parent reads back
    /// by position.
    /// </summary>
    public readonly record struct Figures(double FrameMs, double DrawCalls, double FirstFrameMs, double PeakMb);

    static string PictureName => "scene/" + Yaftam.Art.Scenes.SceneCatalog.All[0].Id;

    public static int Run(string mode)
    {
        var frames = new Stopwatch();
        double firstFrameMs = 0, calls = 0;
        // Expects drawn to count from 1. With 60 warm-up and 600 measured frames, the clock starts
        // at frame 60 and the calls of frames 61 to 660 are summed.
        void Frame(long drawn, int drawCalls)
        {
            if (drawn == 1) firstFrameMs = SinceStart();
            if (drawn == PictureRatioBench.Warmup) frames.Start();
            else if (drawn > PictureRatioBench.Warmup) calls += drawCalls;
        }
        // Any mode other than Game runs the bare side.
        if (mode == Game) RunGame(Frame);
        else RunBare(Frame);
        frames.Stop();
        using var self = Process.GetCurrentProcess();
        double peak = self.PeakWorkingSet64 / (1024.0 * 1024.0);
        // Invariant formatting keeps the decimal point the same in every locale, as the parent
        // parses it that way.
        Console.WriteLine(ResultNote + string.Join(' ', new[] { frames.Elapsed.TotalMilliseconds / PictureRatioBench.Measured,
            calls / PictureRatioBench.Measured, firstFrameMs, peak }.Select(v => v.ToString("F3", CultureInfo.InvariantCulture))));
        return 0;
    }

    static double SinceStart()
    {
        // StartTime is local time, hence DateTime.Now; the result includes the runtime's own
        // start-up.
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    // How much larger than its pixels the picture is drawn so that it covers the window, centred.
    static float Cover(float width, float height) => MathF.Max(Width / width, Height / height);

    static void RunGame(Action<long, int> frame)
    {
        string shot = Path.Combine(Path.GetTempPath(), $"yaftam-ratio-{Guid.NewGuid():N}.png");
        using var world = new World(new WorldOptions { LogSinks = new() { new ConsoleLogSink { MinimumLevel = LogLevel.Warning } } });
        GameBootstrap.Configure(world, ":memory:");
        // As the host starts: the art and sounds are opened (or started drawing) before the first scene.
        StartDrawing.Begin(world);
        world.Scenes.Register(SceneIndex, "Level picture", w =>
        {
            var sprite = ArtLibrary.Of(w).Sprite(PictureName);
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0, 0, -10);
            // Half the visible height in world units. A 1000×1000 picture at 100 pixels per unit
            // has a cover of 1.28, so the size is 720 / 256 = 2.8125: the view is 10 units wide,
            // just the picture's width, and its top and bottom are cut off.
            camera.OrthographicSize = Height / (2 * sprite.PixelsPerUnit * Cover(sprite.RegionWidth, sprite.RegionHeight));
            var picture = new GameObject("Picture").AddComponent<SpriteRenderer>();
            picture.Sprite = sprite;
            // Moves the picture so that its centre, not its pivot, lies at the origin. With pivot
            // (0, 0) and size 10×10 the position is (-5, -5); a central pivot gives no shift.
            picture.Transform.Position = new Vector3((0.5f - sprite.Pivot.X) * sprite.Size.X, (0.5f - sprite.Pivot.Y) * sprite.Size.Y, 0) * -1;
        });
        world.Scenes.Load(SceneIndex);
        using var game = new YaftamGame(world, new HostOptions
        {
            ScreenshotPath = shot, Frames = PictureRatioBench.Warmup + PictureRatioBench.Measured, Width = Width, Height = Height,
        });
        game.FrameDrawn += g => frame(g.FramesDrawn, g.LastDrawCalls);
        try { game.Run(); }
        finally { File.Delete(shot); }
        StartDrawing.Finish(world);
    }

    static void RunBare(Action<long, int> frame)
    {
        using var game = new BareGame(frame);
        game.Run();
    }

    /// <summary>What anyone would write first: one texture, one SpriteBatch, drawn every frame into an offscreen target.</summary>
    sealed class BareGame : Microsoft.Xna.Framework.Game
    {
        readonly Action<long, int> frame;
        SpriteBatch? batch;
        Texture2D? texture;
        RenderTarget2D? target;
        XnaRectangle source, destination;
        long drawn;

        public BareGame(Action<long, int> frame)
        {
            this.frame = frame;
            // The manager registers itself with the game in its constructor, so no reference is
            // kept.
            _ = new Microsoft.Xna.Framework.GraphicsDeviceManager(this)
            {
                PreferredBackBufferWidth = Width, PreferredBackBufferHeight = Height, SynchronizeWithVerticalRetrace = false,
            };
            // Together with the vertical sync turned off above, this lets frames follow one
            // another unpaced; otherwise the mean frame time would include waiting.
            IsFixedTimeStep = false;
        }

        protected override void LoadContent()
        {
            var atlas = GameArt.Load(new ArtLog(_ => { }, Console.Error.WriteLine, Console.Error.WriteLine));
            var region = atlas.Find(PictureName) ?? throw new InvalidOperationException($"No '{PictureName}' in the atlas.");
            var page = atlas.Pages[region.Page];
            texture = new Texture2D(GraphicsDevice, page.Width, page.Height, false, SurfaceFormat.Color);
            texture.SetData(page.Read());
            source = new XnaRectangle(region.X, region.Y, region.Width, region.Height);
            float scale = Cover(region.Width, region.Height);
            int w = (int)MathF.Round(region.Width * scale), h = (int)MathF.Round(region.Height * scale);
            // The corner may be negative: a 1000×1000 region scales to 1280×1280 and starts at y =
            // -280, so it overhangs equally above and below.
            destination = new XnaRectangle((Width - w) / 2, (Height - h) / 2, w, h);
            batch = new SpriteBatch(GraphicsDevice);
            target = new RenderTarget2D(GraphicsDevice, Width, Height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8);
        }

        protected override void Draw(Microsoft.Xna.Framework.GameTime gameTime)
        {
            // The difference from this value counts only the calls of this frame. It is taken
            // after End, which is when the batch sends its quads to the device.
            long before = GraphicsDevice.Metrics.DrawCount;
            GraphicsDevice.SetRenderTarget(target);
            GraphicsDevice.Clear(XnaColor.Black);
            batch!.Begin();
            batch.Draw(texture, destination, source, XnaColor.White);
            batch.End();
            GraphicsDevice.SetRenderTarget(null);
            // Raised before the callback so that the first frame reports 1, as Run's counting
            // needs.
            drawn++;
            frame(drawn, (int)(GraphicsDevice.Metrics.DrawCount - before));
            if (drawn >= PictureRatioBench.Warmup + PictureRatioBench.Measured) Exit();
            base.Draw(gameTime);
        }

        protected override void Dispose(bool disposing)
        {
            // The fields stay null if loading did not get as far as creating them.
            if (disposing) { batch?.Dispose(); texture?.Dispose(); target?.Dispose(); }
            base.Dispose(disposing);
        }
    }
}
