using System.Numerics;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Level.View;
using Yaftam.Platform.Rendering;

namespace Yaftam.Outcome.PowerUps;

public sealed partial class HO_CompassAnchor
{
    bool findPlayed;
    readonly List<HO_Object> shiningPartners = new();

    // After the frame: the camera has followed the player's drag by then, so the compass it carries reads the
    // picture where it now stands.
    protected override void OnAfterFrame()
    {
        if (!_Requested) return;
        if (_target is null || !_target.isActive)
        {
            // Once per find: a found target stays stored while no other is open, and the animation must not
            // restart every frame of that wait. Before the first target nothing was found, so nothing plays.
            if (_target is not null && !findPlayed)
            {
                findPlayed = true;
                CompassShadowAnimator?.SetTrigger(HogFind);
                animator?.SetTrigger(HogFind);
            }
            var next = GameManager.Instance?.GetAvailableObject()?.Object;
            if (next is not null) SwitchTarget(next);
            else Target = null;
            return;
        }
        var aim = AimingPoint(_target);
        if (creationObject is not null) creationObject.Transform.Position = aim;
        if (anchorMainParent is null) return;
        Face(anchorMainParent.Transform, aim);
        targetImage = _target.gfx;
        var here = anchorMainParent.Transform.Position;
        float dx = MathF.Abs(aim.X - here.X), dy = MathF.Abs(aim.Y - here.Y);
        SetNear(dx < NearRange && dy < NearRange);
        SetOn(dx < OnRange && dy < OnRange);
    }

    void SwitchTarget(HO_Object next)
    {
        UndoPairHighlight();
        // The glow and the look belong to the old target; the new one enters near and on afresh.
        SetNear(false);
        SetOn(false);
        if (targetImage is not null) targetImage.ShineGfx = false;
        Target = next;
        targetImage = next.gfx;
        findPlayed = false;
    }

    /// <summary>Where the needle points: the target, or in the split view its copy in the compass's half.</summary>
    Vector3 AimingPoint(HO_Object target)
    {
        var p = target.Transform.Position;
        if (HO_CameraManager.Instance is { isTwoSlide: true })
        {
            var camera = rightCamera ?? Camera.Main(World);
            if (camera is null) return p;
            float q = (camera.ScreenToWorld(new Vector2(World.Screen.Width / 2f, 0)).X - camera.ScreenToWorld(Vector2.Zero).X) * 0.5f;
            int layer = target.Picture?.Layer ?? 0;
            p.X += Transform.Position.X > 0 ? (layer == 14 ? -q : q) : (layer == 13 ? q : -q);
            return p;
        }
        if (IsPairsLevel) HighlightPartners(target);
        return p;
    }

    /// <summary>Turns the compass about the view axis so its needle (drawn pointing up) points at the aim.</summary>
    static void Face(Transform compass, Vector3 aim)
    {
        var d = aim - compass.Position;
        if (d.X * d.X + d.Y * d.Y < 1e-8f) return;
        float degrees = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - 90f;
        compass.EulerAngles = new Vector3(0, 0, degrees);
    }

    static bool IsPairsLevel => GameManager.Instance?.BaseLevel?.IndexGameModelSelect == PairsModel;

    /// <summary>The game model whose targets come in pairs.</summary>
    public const int PairsModel = 3;

    void SetNear(bool near)
    {
        if (near == _onNearObjectLocation) return;
        _onNearObjectLocation = near;
        foreach (var o in compassInNearObjects) o.SetActive(!near);
        foreach (var o in compassOutNearObjects) o.SetActive(near);
        Shine();
    }

    void SetOn(bool on)
    {
        if (on == _onObjectLocation) return;
        _onObjectLocation = on;
        foreach (var o in compassInObjects) o.SetActive(!on);
        foreach (var o in compassOutObjects) o.SetActive(on);
        Shine();
    }

    // The target shines for as long as it is near; moving from on back to near keeps it shining.
    void Shine()
    {
        if (targetImage is not null) targetImage.ShineGfx = _onNearObjectLocation || _onObjectLocation;
    }
}
