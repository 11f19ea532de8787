using System.Numerics;
using Yaftam.Platform.Rendering;

namespace Yaftam.Platform.UI;

/// <summary>
/// A screen-overlay interface root: drawn over the scene, scaled from a reference resolution so the layout keeps
/// its proportions at any window size. <see cref="Scale"/> and the canvas rectangle are read from
/// <c>world.Screen</c> each time, so they follow a resize at once.
/// A canvas below another canvas is only a container: the outermost one draws and raycasts the whole tree.
/// </summary>
public sealed class Canvas : Behaviour, IDrawContributor
{
    public const int BaseDrawOrder = 1000;

    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.MatchWidthOrHeight;

    /// <summary>0 matches the reference width, 1 the height; between, a blend in log space.</summary>
    public float MatchWidthOrHeight { get; set; }

    int sortingOrder;
    DrawPass? pass;
    bool warnedReference;

    /// <summary>Higher draws later (on top) and is hit first.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            if (GameObject.World is { } world) UiRoot.Of(world).MarkOrderDirty();
        }
    }

    internal long LaidOutInFrame { get; set; } = -1;

    public int DrawOrder => BaseDrawOrder + SortingOrder;

    /// <summary>Window pixels per canvas unit; a canvas inside another one reports the outermost one's.</summary>
    public float Scale
    {
        get
        {
            if (RootCanvas is var root && root != this) return root.Scale;
            var screen = World.Screen;
            if (!(ReferenceResolution.X > 0 && ReferenceResolution.Y > 0) && !warnedReference)
            {
                warnedReference = true;
                World.Log.Warning($"Canvas '{Name}' has no usable reference resolution ({ReferenceResolution}); drawn at scale 1.");
            }
            return ComputeScale(screen.Width, screen.Height, ReferenceResolution, MatchWidthOrHeight, ScaleMode);
        }
    }

    /// <summary>The canvas' size in its own units (the screen divided by <see cref="Scale"/>).</summary>
    public Vector2 Size
    {
        get
        {
            float scale = Scale;
            return new Vector2(World.Screen.Width / scale, World.Screen.Height / scale);
        }
    }

    /// <summary>The outermost canvas this one sits in (itself when it is a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } above) root = above;
            return root;
        }
    }

    /// <summary>True when no ancestor has a canvas.</summary>
    public bool IsRoot => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Scale for a screen against a reference resolution; bad sizes give 1 rather than nothing drawn.</summary>
    public static float ComputeScale(float screenWidth, float screenHeight, Vector2 reference, float match,
        CanvasScaleMode mode = CanvasScaleMode.MatchWidthOrHeight)
    {
        if (!(screenWidth > 0 && screenHeight > 0 && reference.X > 0 && reference.Y > 0)) return 1f;
        float byWidth = screenWidth / reference.X, byHeight = screenHeight / reference.Y;
        if (mode == CanvasScaleMode.Expand) return MathF.Min(byWidth, byHeight);
        if (mode == CanvasScaleMode.Shrink) return MathF.Max(byWidth, byHeight);
        match = float.IsNaN(match) ? 0 : Math.Clamp(match, 0f, 1f);
        float logWidth = MathF.Log2(byWidth), logHeight = MathF.Log2(byHeight);
        return MathF.Pow(2, logWidth + (logHeight - logWidth) * match);
    }

    protected override void OnCreated()
    {
        _ = RectTransform;
        UiRoot.Of(World);
    }

    protected override void OnEnabled()
    {
        UiRoot.Of(World).Add(this);
        DrawListBuilder.Of(World).Register(this);
    }

    protected override void OnDisabled()
    {
        UiRoot.Of(World).Remove(this);
        DrawListBuilder.Of(World).Unregister(this);
    }

    /// <summary>
    /// Adds this canvas' pass (whole screen, quads in window pixels) to the frame's draw list. The same pass object
    /// is refilled on the next call, so a list is good until the next frame is built.
    /// </summary>
    public void Contribute(DrawList list)
    {
        if (!IsActiveAndEnabled || !IsRoot) return;
        // One pass per canvas, filled again every frame: the quads of a busy canvas are too many to reallocate.
        var pass = this.pass ??= new DrawPass { ClearStencil = false };
        pass.Name = $"canvas '{Name}'";
        pass.ViewportX = pass.ViewportY = 0;
        pass.ViewportWidth = World.Screen.Width;
        pass.ViewportHeight = World.Screen.Height;
        pass.Quads.Clear();
        // The world lays canvases out late in each frame; a canvas drawn outside a frame step is laid out here.
        if (LaidOutInFrame != World.Time.FrameCount) UiRoot.Of(World).Layout(this);
        new UiPainter(World, pass.Quads).Paint(this);
        // Labels on shared text pages and panels on the skin page then draw in a few batches, not one each.
        QuadBatcher.GroupAll(pass.Quads);
        list.Passes.Add(pass);
    }
}
