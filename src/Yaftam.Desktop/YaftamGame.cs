using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using GameTime = Microsoft.Xna.Framework.GameTime;
using Yaftam.Platform.App;
using Yaftam.Platform.Core;
using Yaftam.Platform.Input;
using Yaftam.Platform.Rendering;

namespace Yaftam.Desktop;

/// <summary>
/// The desktop window. Each frame, in this order: read input into <see cref="World.Input"/>, step the world,
/// start the next input frame, build the draw list, draw it. In screenshot mode frames are a fixed 1/60 s, focus
/// changes are not reported (an offscreen window has no focus to lose) and the last frame goes to a PNG.
/// </summary>
public sealed partial class YaftamGame : Game
{
    const float MaxFrameSeconds = 0.1f; // a stalled window must not turn into one giant step

    readonly GraphicsDeviceManager graphics;
    readonly HostOptions options;
    readonly InputReader input = new();
    readonly SceneChangeCollector collector;
    GpuDrawer? drawer;
    RenderTarget2D? offscreen;
    DrawList? drawList;
    bool resizing;

    public YaftamGame(World world, HostOptions options)
    {
        World = world;
        this.options = options;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            GraphicsProfile = GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = !options.IsScreenshot,
            HardwareModeSwitch = false,
        };
        if (!options.IsScreenshot)
            (graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight) =
                WindowFit.ToDisplay(Window.Handle, options.Width, options.Height, world.Log);
        IsFixedTimeStep = false;
        Window.AllowUserResizing = true;
        Window.Title = "یافتم";
        IsMouseVisible = true;
        Exiting += (_, _) => AppLifecycle.Of(World).NotifyQuitting();
        collector = new SceneChangeCollector(World);
        if (!options.IsScreenshot)
        {
            Activated += (_, _) => { redraw.Invalidate(); AppLifecycle.Of(World).NotifyResumed(); };
            Deactivated += (_, _) => AppLifecycle.Of(World).NotifyBackground();
            // The game waits in the background, and so does its sound.
            AppLifecycle.Of(World).WentToBackground.Add(() => SetMasterVolume(0f));
            AppLifecycle.Of(World).Resumed.Add(() => SetMasterVolume(1f));
        }
    }

    public World World { get; }

    void SetMasterVolume(float volume)
    {
        // Without a device there is nothing to quieten, and asking would make the sound library look for one again.
        if (!HasAudio) return;
        try { Microsoft.Xna.Framework.Audio.SoundEffect.MasterVolume = volume; }
        catch (Exception e) when (e is Microsoft.Xna.Framework.Audio.NoAudioHardwareException or InvalidOperationException)
        {
            // No sound device: the game is silent already.
        }
    }

    /// <summary>0 when all went well; see <see cref="HostRunner"/> for the others.</summary>
    public int ExitCode { get; private set; }

    public long FramesDrawn { get; private set; }

    public long TotalDrawCalls { get; private set; }

    public bool HasAudio { get; private set; }

    /// <summary>Raised after each frame was drawn, before it is shown; the bench reads figures here.</summary>
    public event Action<YaftamGame>? FrameDrawn;

    public int LastDrawCalls => drawer?.DrawCalls ?? 0;

    /// <summary>Pixel bytes of the textures on the device now.</summary>
    public long TextureBytes => drawer?.TextureBytes ?? 0;

    protected override void Initialize()
    {
        base.Initialize();
        Window.ClientSizeChanged += (_, _) => FollowWindowSize();
        Window.TextInput += (_, e) => input.OnTextInput(e.Character);
        if (!options.IsScreenshot && !SdlPressWatch.TryAttach(out string why))
            World.Log.Warning($"Quick clicks may be missed: the window's mouse events cannot be watched ({why}).");
        drawer = new GpuDrawer(GraphicsDevice, World.Log);
        // An offscreen window keeps the surface it was made with, whatever size is asked for later; screenshots
        // draw into a target of exactly the size asked for instead.
        if (options.IsScreenshot)
            offscreen = new RenderTarget2D(GraphicsDevice, options.Width, options.Height, false, SurfaceFormat.Color,
                DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
        HasAudio = World.Services.Get<Yaftam.Platform.Audio.IAudioMixer>() is MonoGameMixer;
        SyncScreen();
    }

    int appliedFrameRate = -1;
    readonly FramePacer pacer = new();
    readonly RedrawGate redraw = new();

    /// <summary>
    /// Paces the window at the rate the game asked for, or <see cref="FramePacer.DefaultFrameRate"/> (a cap: a
    /// slower display still sets the pace through its refresh), sleeping out the rest of each frame.
    /// </summary>
    void ApplyFrameRateHint()
    {
        int wanted = World.Services.Get<FrameRateHint>()?.TargetFrameRate ?? 0;
        if (wanted == appliedFrameRate) return;
        appliedFrameRate = wanted;
        pacer.FrameRate = wanted > 0 ? wanted : FramePacer.DefaultFrameRate;
        World.Log.Info($"The window runs at up to {pacer.FrameRate} frames a second, and draws only when the picture changes.");
    }

    /// <summary>A still picture is not drawn again (outside the screenshot mode, which draws every frame).</summary>
    void SkipDrawingIfStill(GameTime gameTime)
    {
        if (!options.IsScreenshot && (drawList is null || !redraw.ShouldDraw(drawList, gameTime.TotalGameTime))) SuppressDraw();
    }

    protected override void Update(GameTime gameTime)
    {
        if (!options.IsScreenshot) pacer.WaitForNextFrame();
        SyncScreen();
        if (!options.IsScreenshot) ApplyFrameRateHint();
        if (!options.IsScreenshot && IsMinimised) AppLifecycle.Of(World).NotifyBackground();
        input.Read(World.Input, IsActive && !options.IsScreenshot);
        if (World.Input.GetKeyDown(Key.F11) && !options.IsScreenshot) ToggleFullScreen();
        float seconds = options.IsScreenshot ? 1f / 60f : Math.Min(MaxFrameSeconds, (float)gameTime.ElapsedGameTime.TotalSeconds);
        // In the background the game waits, as a phone game does; its clocks catch up from the wall clock on return.
        if (AppLifecycle.Of(World).InBackground && !options.IsScreenshot)
        {
            SkipDrawingIfStill(gameTime);
            base.Update(gameTime);
            return;
        }
        World.Step(seconds);
        World.Input.BeginFrame();
        if (AppLifecycle.Of(World).QuitRequested)
        {
            // Exiting raises the quitting notice, which flushes the store; nothing more is drawn.
            Exit();
            return;
        }
        drawList = DrawListBuilder.Of(World).Build();
        SkipDrawingIfStill(gameTime);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (drawer is null || drawList is null || IsMinimised) return;
        if (offscreen is not null) GraphicsDevice.SetRenderTarget(offscreen);
        drawer.Draw(drawList, offscreen?.Bounds ?? GraphicsDevice.PresentationParameters.Bounds);
        if (offscreen is not null) GraphicsDevice.SetRenderTarget(null);
        FramesDrawn++;
        TotalDrawCalls += drawer.DrawCalls;
        if (FramesDrawn == 1) World.Log.Info($"{FirstFrameNote} {SinceProcessStart().TotalMilliseconds:F0} ms after the process started.");
        collector.AfterDraw();
        FrameDrawn?.Invoke(this);
        if (options.IsScreenshot && ScreenshotFrameReached()) CaptureAndExit();
        base.Draw(gameTime);
    }

    /// <summary>Start of the log line of the first drawn frame; the start-up bench reads it.</summary>
    public const string FirstFrameNote = "First frame drawn";

    static TimeSpan SinceProcessStart()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return DateTime.Now - self.StartTime;
    }

    bool IsMinimised => Window.ClientBounds.Width <= 0 || Window.ClientBounds.Height <= 0;

    void SyncScreen()
    {
        if (offscreen is not null)
        {
            World.Screen.Resize(offscreen.Width, offscreen.Height);
            return;
        }
        var pp = GraphicsDevice.PresentationParameters;
        World.Screen.Resize(Math.Max(1, pp.BackBufferWidth), Math.Max(1, pp.BackBufferHeight));
    }

    void FollowWindowSize()
    {
        var bounds = Window.ClientBounds;
        // Minimised windows report 0×0: keep the old buffer until the window comes back.
        if (resizing || bounds.Width <= 0 || bounds.Height <= 0) return;
        if (bounds.Width == graphics.PreferredBackBufferWidth && bounds.Height == graphics.PreferredBackBufferHeight) return;
        resizing = true;
        try
        {
            graphics.PreferredBackBufferWidth = bounds.Width;
            graphics.PreferredBackBufferHeight = bounds.Height;
            graphics.ApplyChanges();
        }
        finally { resizing = false; }
        SyncScreen();
    }

    void ToggleFullScreen()
    {
        graphics.IsFullScreen = !graphics.IsFullScreen;
        graphics.ApplyChanges();
        SyncScreen();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            SdlPressWatch.Detach();
            drawer?.Dispose();
            offscreen?.Dispose();
        }
        base.Dispose(disposing);
    }
}
