using System.Numerics;

namespace Yaftam.Platform.Rendering;

public sealed partial class Camera
{
    /// <summary>The viewport on the world's screen, in window pixels (origin top left); may be empty.</summary>
    public (int X, int Y, int Width, int Height) PixelViewport => Viewport.ToPixels(World.Screen.Width, World.Screen.Height);

    /// <summary>Width over height of the viewport in pixels (1 when the viewport is empty).</summary>
    public float Aspect
    {
        get
        {
            var (_, _, w, h) = PixelViewport;
            return w > 0 && h > 0 ? (float)w / h : 1f;
        }
    }

    /// <summary>Half the visible width and height in world units.</summary>
    public Vector2 HalfExtents => new(OrthographicSize * Aspect, OrthographicSize);

    /// <summary>Maps world space straight to window pixels; z passes through as the depth from the camera.</summary>
    public Matrix4x4 WorldToScreenMatrix
    {
        get
        {
            var (x, y, w, h) = PixelViewport;
            var half = HalfExtents;
            var view = Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));
            var toPixels = Matrix4x4.CreateScale(w / (2 * half.X), -h / (2 * half.Y), 1) * Matrix4x4.CreateTranslation(x + w / 2f, y + h / 2f, 0);
            return view * toPixels;
        }
    }

    /// <summary>Where a world point shows in the window, in pixels (origin top left, y down).</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var p = Vector3.Transform(world, WorldToScreenMatrix);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The world point (z = 0) under a window pixel position; it may lie outside this camera's view.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPixels)
    {
        var (x, y, w, h) = PixelViewport;
        var half = HalfExtents;
        float vw = Math.Max(1, w), vh = Math.Max(1, h);
        var local = new Vector3(((screenPixels.X - x) / vw * 2 - 1) * half.X, (1 - (screenPixels.Y - y) / vh * 2) * half.Y, 0);
        var world = Vector3.Transform(local, Transform.Rotation) + Transform.Position;
        return world with { Z = 0 };
    }

    /// <summary>Whether a window pixel lies in this camera's viewport.</summary>
    public bool ViewportContains(Vector2 screenPixels)
    {
        var (x, y, w, h) = PixelViewport;
        return screenPixels.X >= x && screenPixels.X < x + w && screenPixels.Y >= y && screenPixels.Y < y + h;
    }
}
