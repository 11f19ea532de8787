using System.Collections;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Level.Dock;
using Yaftam.Level.Objects;
using Yaftam.Platform.Rendering;

namespace Yaftam.Level.Modes;

/// <summary>
/// The pairs level: every target is two placements of one kind, and the player taps both to collect them. The
/// controller draws one object at a time; the mode finds it a partner inside its own type group, queues the pair
/// with a dock slot, and asks for the next. From <see cref="FirstDecoyLevel"/> on, decoys come in pairs as well.
/// </summary>
/// <remarks>
/// The partner search is in <c>HO_DualGameMod.Partner.cs</c>. A drawn target that finds no partner is hidden and
/// another one is drawn, as long as the drawing finds something.
/// </remarks>
public sealed partial class HO_DualGameMod : Behaviour
{
    /// <summary>Pairs levels below this one have no decoys at all.</summary>
    public const int FirstDecoyLevel = 20;

    /// <summary>Shown in bold after the kind's name in the dock.</summary>
    public const string PairSuffix = "<b> x2</b>";

    public const float TargetPause = 0.1f, DecoyPause = 0.02f;

    public GameManager? _GameManager;
    public HO_DockSystem? Dock;
    public int NumberOfOpenObject;
    public int NumerOfOtherObject;
    public bool _onCompliteFindBaseObject;

    protected override void OnFirstFrame()
    {
        _GameManager ??= GameManager.Instance;
        Dock ??= HO_DockSystem.Instance;
        if (_GameManager?.BaseLevel is not { } level || Dock is null)
        {
            Log.Error($"{nameof(HO_DualGameMod)} needs a level controller with a level and a dock; the level cannot start.");
            return;
        }
        // Silhouettes would refuse every partner and leave the level with nothing to find; the generator never asks
        // for them in a pairs level, and a hand-edited one is played with names.
        if (level.IndexShowInDockSelect == 1)
            Log.Warning($"Pairs level {HO_Game.CurrentLevel} asks for silhouettes in the dock; its pairs are listed by name instead.");
        _GameManager.OnObjectFoundComplited = OnEndFindObject;
        Dock.AvailableItemInDock = level.ShowNumberItemINDock;
        _GameManager.GenerateStandardObjectsLevel(1);
    }

    HO_Level BaseLevel => _GameManager!.BaseLevel!;

    /// <summary>The controller finished a drawing: pair it up as a target or, once the targets are done, as a decoy.</summary>
    public void OnEndFindObject()
    {
        _GameManager!.OnObjectFoundComplited = OnEndFindObject;
        StartRoutine(_onCompliteFindBaseObject ? GenerateOtherObjectComplited() : GenerateBaseObjectComplited());
    }

    public IEnumerator GenerateBaseObjectComplited()
    {
        var manager = _GameManager!;
        var level = BaseLevel;
        int n = manager.ObjectsFound.Count;
        while (manager.ObjectsFound.Count > 0)
        {
            var o = manager.ObjectsFound[0];
            var group = o.Creator;
            var type = o.TypeId;
            o.isActive = true;
            if (group is not null) group.IsTarget = true;

            HO_Object? partner = null;
            if (group is not null)
                // Like its target, the partner must be in sight at the first view, clear of the top bar and the dock.
                yield return PartnerSearch(o, group, judge: c => manager.OverLapCounter < 1 && manager.InPlayArea(c),
                    accept: c =>
                    {
                        group.IsTarget = true;
                        c.isActive = true;
                        // Never the target's own id: the pair's two flights and the dock slot tell them apart by it.
                        c.Id = o.Id + World.Random.Range(1, PartnerIdSpread);
                        c.GameObject.Tag = HO_ObjectManager.DualObjectTag;
                        c.uiPlaceHolder = o.uiPlaceHolder;
                        NumberOfOpenObject++;
                        partner = c;
                    },
                    reject: c =>
                    {
                        group.IsTarget = false;
                        c.Picture?.SetActive(false);
                        HideCover(c);
                        TakeBackOverlap(manager);
                    });

            if (partner is not null) Queue(o, type, level);
            else
            {
                foreach (var child in o.Transform.Children) child.GameObject.SetActive(false);
                HideCover(o);
            }
            manager.ObjectsFound.Remove(o);
        }

        if (NumberOfOpenObject < level.NumberIfObjects && n > 0) manager.GenerateStandardObjectsLevel(1);
        else
        {
            _onCompliteFindBaseObject = true;
            if (NumberOfOpenObject == 0) Log.Error($"Pairs level {HO_Game.CurrentLevel} found no pair at all; it has nothing to find.");
            if (HO_Game.CurrentLevel < FirstDecoyLevel) StartRoutine(GenerateOtherObjectComplited());
            else manager.GenerateStandardObjectsLevel(1);
        }
        yield return Wait.Seconds(TargetPause);
    }

    void Queue(HO_Object o, HO_TypeId? type, HO_Level level)
    {
        var manager = _GameManager!;
        var slot = CreatePlaceholderItem(level, (type?.ObjectName ?? "") + PairSuffix, o.Id, type?.ImageSprite as Sprite);
        var entry = new ObjectInQueue(o, slot);
        if (NumberOfOpenObject > level.ShowNumberItemINDock)
        {
            o.isActive = false;
            manager.InaccessibilityObject.Add(entry);
        }
        else
        {
            manager.AvailableObject.Add(entry);
            o.isActive = true;
        }
    }

    public IEnumerator GenerateOtherObjectComplited()
    {
        var manager = _GameManager!;
        int n = manager.ObjectsFound.Count;
        while (manager.ObjectsFound.Count > 0)
        {
            var o = manager.ObjectsFound[0];
            if (o.Creator is { } group)
                yield return PartnerSearch(o, group, judge: c => manager.OverLapCounter <= 0,
                    accept: c => NumerOfOtherObject++,
                    reject: c =>
                    {
                        c.Picture?.SetActive(false);
                        c.GameObject.SetActive(false);
                        TakeBackOverlap(manager);
                    });
            manager.ObjectsFound.Remove(o);
        }
        if (n > 0 && NumerOfOtherObject < BaseLevel.NumberOfOtherObject) manager.GenerateStandardObjectsLevel(1);
        else manager.completeSearchObjectProcess = true;
        yield return Wait.Seconds(DecoyPause);
    }

    /// <summary>
    /// A placement hidden while it stays active would leave its cover lying over nothing, as if something were
    /// under it.
    /// </summary>
    static void HideCover(HO_Object placement) => placement.GetComponent<PlacementCover>()?.Cover?.SetActive(false);

    /// <summary>
    /// Both shapes of a colliding pair report it, so a rejection takes 2 back. A candidate turned away only for lying
    /// under the interface collided with nothing: taking 2 then would let the next overlap through unseen.
    /// </summary>
    static void TakeBackOverlap(GameManager manager)
    {
        if (manager.OverLapCounter > 0) manager.OverLapCounter -= 2;
    }

    /// <summary>The pair's slot: always its name, whatever the level asks for (see the start).</summary>
    public GameObject? CreatePlaceholderItem(HO_Level BaseLevel, string ObjectName, int Id, Sprite? Shadow) =>
        Dock!.InsertTxtItem(ObjectName, Id);
}
