using System.Numerics;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Level.Gfx;
using Yaftam.Level.Objects;
using Yaftam.Platform.Animation;
using Yaftam.Platform.Rendering;

namespace Yaftam.Outcome.PowerUps;

/// <summary>
/// The compass needle: once the entrance has landed (<see cref="SelectCompass"/>) it sits at a fixed point of the
/// view and turns, every frame, towards the open target of lowest hardness; it glows when the target comes near
/// and brighter when the target is under it, and turns to the next target after a find. It stops with the
/// compass's active period.
/// </summary>
/// <remarks>
/// The near and on tests are per axis in world units (<see cref="NearRange"/>, <see cref="OnRange"/>), so they
/// mean the same distance in the picture at every zoom; the compass keeps its size in the picture for the same
/// reason.
/// </remarks>
public sealed partial class HO_CompassAnchor : Behaviour
{
    public const string FindTrigger = "HOG_Find";
    public const string AimName = "Trashing Object";
    public const string AnchorName = "Anchor Main Parent";
    public const float NearRange = 2.3f, OnRange = 1.0f;

    public static readonly int HogFind = Animator.StringToHash(FindTrigger);

    static readonly InstanceSlot<HO_CompassAnchor> instance = new();

    public static HO_CompassAnchor? Instance => instance.Value;

    public Animator? animator;
    public GameObject? anchorMainParent;
    HO_Object? _target;
    public bool _Requested;
    public Animator? CompassShadowAnimator;
    public GameObject? CompassShadowObject;
    public Camera? rightCamera;
    public GameObject[] compassInObjects = Array.Empty<GameObject>(), compassOutObjects = Array.Empty<GameObject>();
    public GameObject[] compassInNearObjects = Array.Empty<GameObject>(), compassOutNearObjects = Array.Empty<GameObject>();
    public GameObject? CenterPoint;
    public GameObject? creationObject;
    public HO_GFX? targetImage;
    public bool _onObjectLocation, _onNearObjectLocation;
    public bool inUseCompass;

    /// <summary>
    /// The object pointed at. Writing none keeps the stored target and only shows the compass while the level is
    /// not won, hiding it once it is.
    /// </summary>
    public HO_Object? Target
    {
        get => _target;
        set
        {
            if (value is not null)
            {
                _target = value;
                return;
            }
            anchorMainParent?.SetActive(GameManager.Instance is not { iswin: true });
        }
    }

    protected override void OnCreated()
    {
        if (!instance.TryClaim(this)) World.Destroy(GameObject);
    }

    protected override void OnFirstFrame()
    {
        if (Instance != this) return;
        creationObject ??= new GameObject(AimName);
        anchorMainParent?.SetActive(false);
        HO_PowerUp.PowerUpTimesUpEvent.Add(EndCompass);
        HO_ObjectDetector.CompassInUse = () => Instance is { inUseCompass: true };
    }

    protected override void OnDisabled() => Target = null;

    protected override void OnDestroyed()
    {
        if (Instance != this) return;
        HO_PowerUp.PowerUpTimesUpEvent.Clear();
        inUseCompass = false;
        instance.ClearIf(this);
        if (creationObject is { IsAlive: true } aim) World.Destroy(aim);
    }

    /// <summary>The entrance has landed: the needle takes its place and starts guiding.</summary>
    public void SelectCompass()
    {
        _Requested = true;
        if (CenterPoint is not null) Transform.Position = CenterPoint.Transform.Position;
        anchorMainParent?.SetActive(true);
        inUseCompass = true;
        CompassShadowObject?.SetActive(true);
    }

    /// <summary>
    /// The end of any power-up's active period takes back the pairs highlighting; the end of the compass's own
    /// also puts the compass away.
    /// </summary>
    public void EndCompass(ShopType ended)
    {
        UndoPairHighlight();
        inUseCompass = false;
        if (ended != ShopType.Compass) return;
        _Requested = false;
        CompassShadowObject?.SetActive(false);
        SetNear(false);
        SetOn(false);
        if (targetImage is not null) targetImage.ShineGfx = false;
        anchorMainParent?.SetActive(false);
        foreach (var o in compassInObjects) o.SetActive(true);
        foreach (var o in compassOutObjects) o.SetActive(false);
    }
}
