using System.Numerics;
using Yaftam.Outcome.PowerUps;
using Yaftam.Outcome.Presentation;
using Yaftam.Platform.Animation;
using Yaftam.Platform.Physics;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.Tweening;
using Yaftam.Platform.UI;
using Yaftam.Services.Content;

namespace Yaftam.Scenes.Level;

public sealed partial class LevelSceneBuilder
{
    /// <summary>Size of the compass in the picture, in world units (the rose's outer edge).</summary>
    public const float CompassSize = 1.6f;

    /// <summary>Size of the flying compass picture, in interface units.</summary>
    public const float CompassFlightSize = 230;

    public const string CompassFindState = "Find", CompassIdleState = "Idle";
    public const float CompassFindSeconds = 0.45f;

    /// <summary>
    /// The compass's two halves: its entrance, a picture that flies from the compass button to the middle of the
    /// view and lands spinning, and the needle that then stays in the middle of the view while the player pans.
    /// The entrance's end starts the needle. Build it after the power-up bar (its flight starts at the button).
    /// </summary>
    public (HO_CompassAnimation Entrance, HO_CompassAnchor Needle) BuildCompass()
    {
        var needle = BuildCompassNeedle();
        var entrance = BuildCompassEntrance();
        entrance.CompassEndAnimationEvent.Add(needle.SelectCompass);
        if (PowerUpPreview.Wanted("compass")) needle.GameObject.AddComponent<CompassPreviewFraming>();
        return (entrance, needle);
    }

    HO_CompassAnimation BuildCompassEntrance()
    {
        var start = UiBuilder.Element(HudRoot, "Compass Rest", new UiRect(0, 0, 1, 1));
        var button = PowerUps.FirstOrDefault(p => p.type == ShopType.Compass)?.powerUpButton?.RectTransform;
        if (button is not null)
        {
            start.Transform.SetParent(button.Transform, false);
            Pin(start, new Vector2(0.5f, 0.5f), Vector2.One, Vector2.Zero);
        }
        var swing = UiBuilder.Element(HudRoot, "Compass Swing", new UiRect(0, 0, 1, 1));
        Pin(swing, new Vector2(0.62f, 0.3f), Vector2.One, Vector2.Zero);
        var middle = UiBuilder.Element(HudRoot, "Compass Landing", new UiRect(0, 0, 1, 1));
        Pin(middle, new Vector2(0.5f, 0.5f), Vector2.One, Vector2.Zero);

        var image = UiBuilder.Image(HudRoot, "Compass Flight", new UiRect(0, 0, CompassFlightSize, CompassFlightSize), Color.White, Art.Skin("compass.rose"));
        image.RaycastTarget = false;
        image.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var needle = UiBuilder.Image(image.Transform, "Needle", new UiRect(0, 0, CompassFlightSize, CompassFlightSize), Color.White, Art.Skin("compass.needle"));
        needle.RaycastTarget = false;
        var trail = UiBuilder.Image(image.Transform, "Trail", new UiRect(-30, -30, CompassFlightSize + 60, CompassFlightSize + 60),
            new Color(1f, 0.92f, 0.6f, 0.8f), Art.Skin("particle.burst"));
        trail.RaycastTarget = false;
        trail.Transform.SiblingIndex = 0;
        image.GameObject.SetActive(false);

        var animator = image.GameObject.AddComponent(new Animator { Controller = CompassEntranceController() });
        // "Land" settles the picture from a little large to its size; "End" shrinks it into the needle's place.
        animator.OnStateUpdate(HO_CompassAnimation.LandTrigger, t => image.Transform.LocalScale = Vector3.One * (1.35f - 0.35f * Easing.Evaluate(Ease.OutQuad, t)));
        animator.OnStateUpdate(HO_CompassAnimation.StartTrigger, t => image.Transform.LocalScale = Vector3.One * (0.6f + 0.75f * t));
        animator.OnStateEnter(HO_CompassAnimation.EndTrigger, () => image.Transform.LocalScale = Vector3.One);

        return new GameObject("CompassAnimation").AddComponent(new HO_CompassAnimation
        {
            image = image.RectTransform, animator = animator, endStartParticle = trail.GameObject,
            path = new CompassPath { nodes = { start, swing, middle } }, EndPath = new CompassPath { nodes = { middle } },
        });
    }

    /// <summary>Rest, then a state per step of the entrance, each entered by its trigger.</summary>
    static AnimatorController CompassEntranceController()
    {
        var controller = new AnimatorController()
            .AddTrigger(HO_CompassAnimation.StartTrigger).AddTrigger(HO_CompassAnimation.LandTrigger).AddTrigger(HO_CompassAnimation.EndTrigger);
        controller.AddState("Rest", 0);
        controller.AddState(HO_CompassAnimation.StartTrigger, 0.7f);
        controller.AddState(HO_CompassAnimation.LandTrigger, 0.6f);
        controller.AddState(HO_CompassAnimation.EndTrigger, 0);
        controller.DefaultState = "Rest";
        foreach (var step in new[] { HO_CompassAnimation.StartTrigger, HO_CompassAnimation.LandTrigger, HO_CompassAnimation.EndTrigger })
            controller.AddAnyStateTransition(step).WhenTrigger(step);
        return controller;
    }

    HO_CompassAnchor BuildCompassNeedle()
    {
        var camera = Camera.Main(world)?.Transform;
        // Children of the camera, so the compass keeps its place in the view as the player pans.
        var centre = new GameObject("Compass Centre", camera);
        centre.Transform.LocalPosition = new Vector3(0, 0, 10);
        var root = new GameObject("Compass", camera);
        root.Transform.LocalPosition = centre.Transform.LocalPosition;

        var main = new GameObject(HO_CompassAnchor.AnchorName, root.Transform);
        main.Transform.LocalScale = Vector3.One * (CompassSize * ArtLibrary.PixelsPerUnit / 256f);
        main.AddComponent(new CircleCollider2D { Radius = 1.28f, IsTrigger = true });
        CompassPart(main, "Rose", "compass.rose", 40);
        CompassPart(main, "Needle", "compass.needle", 43);
        var near = CompassPart(main, "Near Glow", "compass.near", 41);
        var on = CompassPart(main, "On Glow", "compass.on", 42);
        near.SetActive(false);
        on.SetActive(false);

        var aim = new GameObject(HO_CompassAnchor.AimName);
        aim.AddComponent(new CircleCollider2D { Radius = 0.1f, IsTrigger = true });
        aim.AddComponent<HO_CompassRangeMotion>();

        var animator = root.AddComponent(new Animator { Controller = CompassNeedleController() });
        // A find makes the compass jump a little before it turns to the next target.
        animator.OnStateUpdate(CompassFindState, t =>
            main.Transform.LocalScale = Vector3.One * (CompassSize * ArtLibrary.PixelsPerUnit / 256f) * (1 + 0.25f * MathF.Sin(t * MathF.PI)));

        return root.AddComponent(new HO_CompassAnchor
        {
            animator = animator, anchorMainParent = main, CenterPoint = centre, creationObject = aim,
            compassOutNearObjects = new[] { near }, compassOutObjects = new[] { on },
        });
    }

    static AnimatorController CompassNeedleController()
    {
        var controller = new AnimatorController().AddTrigger(HO_CompassAnchor.FindTrigger);
        controller.AddState(CompassIdleState, 1, loop: true);
        controller.AddState(CompassFindState, CompassFindSeconds);
        controller.DefaultState = CompassIdleState;
        controller.AddAnyStateTransition(CompassFindState).WhenTrigger(HO_CompassAnchor.FindTrigger);
        controller.FindState(CompassFindState)!.AddTransition(CompassIdleState).AfterExitTime();
        return controller;
    }

    GameObject CompassPart(GameObject parent, string name, string skin, int order)
    {
        var part = new GameObject(name, parent.Transform);
        part.AddComponent(new SpriteRenderer
        {
            Sprite = Art.Sprite("skin/" + skin), SortingLayerName = "Foreground", SortingOrder = order,
            Blend = skin.EndsWith("near") || skin.EndsWith(".on") ? BlendMode.Additive : BlendMode.Alpha,
        });
        return part;
    }
}
