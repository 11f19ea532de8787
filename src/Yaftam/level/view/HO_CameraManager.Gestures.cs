using System.Numerics;
using Yaftam.Level.Controller;
using Yaftam.Level.Ports;
using Yaftam.Level.Timer;
using Yaftam.Platform.Input;
using Yaftam.Platform.UI;

namespace Yaftam.Level.View;

public sealed partial class HO_CameraManager
{
    protected override void OnFrame()
    {
        if (!LevelPorts.CanTouchObject || !UiRoot.Of(World).EventSystem.Enabled) return;
        CheckTips(HO_Game.CurrentLevel);
        var input = World.Input;
        if (input.MouseWheel != 0 && useMouse && canUseMouse)
            OnPinch(input.MousePosition, 1, input.MouseWheel < 0 ? 1 / mouseScrollSpeed : mouseScrollSpeed);
        // The host feeds the mouse as finger 0, so one touch path serves both.
        TouchPath(input);
    }

    protected override void OnAfterFrame() => CameraInBounds();

    void TouchPath(InputState input)
    {
        switch (input.TouchCount)
        {
            case 2: Pinch(input.GetTouch(0), input.GetTouch(1)); return;
            case 1: OneTouch(input.GetTouch(0)); return;
            default:
                if (touching) onEndTouch.Invoke(touch0LastPosition);
                touching = false;
                cameraControlEnabled = true;
                return;
        }
    }

    void Pinch(Touch a, Touch b)
    {
        if (a.Phase is TouchPhase.Ended or TouchPhase.Cancelled || b.Phase is TouchPhase.Ended or TouchPhase.Cancelled) return;
        touching = true;
        float old = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
        float now = Vector2.Distance(a.Position, b.Position);
        if (old == now) return;
        OnPinch((a.Position + b.Position) / 2, old, now);
    }

    void OneTouch(Touch t)
    {
        switch (t.Phase)
        {
            case TouchPhase.Began:
                if (!ignoreUI && IsPointerOverUIObject()) return;
                touch0StartPosition = touch0LastPosition = t.Position;
                touch0StartTime = (float)World.Time.Time;
                touching = true;
                onStartTouch.Invoke(t.Position);
                return;
            case TouchPhase.Moved:
                touch0LastPosition = t.Position;
                if (t.Delta.LengthSquared() >= 1e-10f && touching) OnSwipe(t.Delta);
                return;
            case TouchPhase.Ended:
                bool quick = World.Time.Time - touch0StartTime <= maxDurationForTap + 1e-5;
                bool near = Vector2.Distance(t.Position, touch0StartPosition) <= maxDistanceForTap;
                if (quick && near && touching)
                {
                    HO_TimeDetector.Instance?.ReportTap(new Vector3(touch0StartPosition, 0));
                    OnClick(t.Position);
                }
                onEndTouch.Invoke(t.Position);
                cameraControlEnabled = true;
                touching = false;
                return;
        }
    }

    public void OnSwipe(Vector2 deltaPosition)
    {
        onSwipe.Invoke(deltaPosition);
        if (!controlCamera || !cameraControlEnabled || Cam is not { } camera) return;
        // Screen y runs down and world y up; the world step under the finger is what the picture moves by.
        var moved = camera.ScreenToWorld(deltaPosition) - camera.ScreenToWorld(Vector2.Zero);
        camera.Transform.Position -= new Vector3(moved.X, moved.Y, 0);
    }

    public void OnClick(Vector2 position)
    {
        if (!ignoreUI && IsPointerOverUIObject()) return;
        onTap.Invoke(position);
    }

    public void OnPinch(Vector2 center, float oldDistance, float newDistance)
    {
        onPinch.Invoke((oldDistance, newDistance));
        if (!controlCamera || !cameraControlEnabled || Cam is not { } camera || newDistance == 0) return;
        // In the split layout the camera is the left half's and the right half shows the same place: a pointer
        // over the right half zooms about the spot of the scene it sees there.
        if (isTwoSlide && center.X >= World.Screen.Width / 2f) center.X -= World.Screen.Width / 2f;
        float size = camera.OrthographicSize * oldDistance / newDistance;
        if (size >= MaxZoom)
        {
            camera.OrthographicSize = MaxZoom;
            return;
        }
        var before = camera.ScreenToWorld(center);
        camera.OrthographicSize = MathF.Max(MinZoom, size);
        var after = camera.ScreenToWorld(center);
        camera.Transform.Position += new Vector3(before.X - after.X, before.Y - after.Y, 0);
    }

    void CameraInBounds()
    {
        if (!controlCamera || !useBounds || Cam is not { } camera) return;
        float size = camera.OrthographicSize;
        size = MathF.Min(size, (boundMaxY - boundMinY) / 2 - 0.001f);
        size = MathF.Min(size, (boundMaxX - boundMinX) * World.Screen.Height / (2f * World.Screen.Width) - 0.001f);
        camera.OrthographicSize = size;
        var centre = new Vector2(isTwoSlide ? World.Screen.Width / 4f : World.Screen.Width / 2f, World.Screen.Height / 2f);
        var half = camera.ScreenToWorld(centre) - camera.ScreenToWorld(new Vector2(0, World.Screen.Height));
        float ex = MathF.Abs(half.X), ey = MathF.Abs(half.Y);
        float lowY = boundMinY + ey - coveredBottom * 2 * size, highY = boundMaxY - ey + coveredTop * 2 * size;
        var p = camera.Transform.Position;
        camera.Transform.Position = new Vector3(
            Math.Clamp(p.X, MathF.Min(boundMinX + ex, boundMaxX - ex), MathF.Max(boundMinX + ex, boundMaxX - ex)),
            Math.Clamp(p.Y, MathF.Min(lowY, highY), MathF.Max(lowY, highY)),
            p.Z);
    }

    /// <summary>
    /// The first level's zoom lesson: on the tip's zoom step a full zoom-in moves the tip on to the zoom-out step,
    /// and a full zoom-out after it moves the tip on again (past its last step the tip closes). A step counts
    /// only once the tip has taken it, so a zoom made while the tip still ignores taps is seen again next frame.
    /// </summary>
    public void CheckTips(int level)
    {
        if (level != 1 || Cam is not { } camera) return;
        float size = camera.OrthographicSize;
        if (!SetTip1)
        {
            if (LevelPorts.TipHelpStep == ZoomInTipStep && size <= MinZoom + 0.1f) SetTip1 = LevelPorts.TryAdvanceTip();
            return;
        }
        if (!SetTip2 && size >= MaxZoom - 0.1f && LevelPorts.TryAdvanceTip())
        {
            SetTip2 = true;
            HO_ZoomHand.ZoomHandEndEvent.Invoke();
        }
    }
}
