using System.Collections;
using System.Numerics;
using Yaftam.Level;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Level.Objects;
using Yaftam.Level.View;
using Yaftam.Outcome.Dialogs;
using Yaftam.Platform.Tweening;

namespace Yaftam.Outcome.PowerUps;

/// <summary>
/// What the three and the darts share: they find the next three open targets for the player, marking them one
/// after the other and collecting each <see cref="movingTime"/> after its mark, exactly as a tap would. Each slot
/// holds one hidden copy of every template, kept under the button.
/// </summary>
/// <remarks>
/// Marks follow each other by <see cref="MarkGap"/> (<see cref="SplitMarkGap"/> in the split view, where the
/// camera moves to each target in turn).
/// </remarks>
public abstract class CollectingBase : HO_PowerUp
{
    public const int Targets = 3;
    public const float MarkGap = 0.2f, SplitMarkGap = 1f;

    /// <summary>The level whose tip teaches the three at a time.</summary>
    public const int TipLevel = 2;

    /// <summary>The first template is the marker.</summary>
    public GameObject[] particleTemplate = Array.Empty<GameObject>();

    /// <summary>Seconds a mark stays before its object is collected.</summary>
    public float movingTime = 1f;

    public Dictionary<int, List<GameObject>> _particlesDictionary = new();
    public int currentStep;

    protected CollectingBase() => type = ShopType.Powerup3;

    protected abstract int Slots { get; }

    protected override int UnlockLevel(HO_ResourceControl table) => table.UnLockPowerUp3Level;

    protected override void StartStep()
    {
        base.StartStep();
        if (particleTemplate.Length == 0) Log.Warning($"{GameObject.Name}: no marker template; the targets are collected unmarked.");
        for (int slot = 0; slot < Slots; slot++)
        {
            var set = new List<GameObject>();
            foreach (var template in particleTemplate)
            {
                var particle = Instantiate(template, Transform, Transform.Position);
                particle.SetActive(false);
                set.Add(particle);
            }
            _particlesDictionary[slot] = set;
        }
    }

    protected static ObjectInQueue[]? NextTargets() => GameManager.Instance?.GetAvailableObject(Targets);

    /// <summary>Takes the first targets, starts a marking routine for each and runs the tutorial step.</summary>
    protected void MarkAll(ObjectInQueue[] targets)
    {
        currentStep = 0;
        for (int i = 0; i < targets.Length; i++) StartRoutine(MoveToTarget(targets[i].Object, i));
        if (HO_Game.CurrentLevel == TipLevel && World.FindWithTag(HO_ObjectDetector.TipShowingTag) is not null
            && HO_ObjectManager.Instance?.NumberSelect == 0)
            HO_TipHandler.Instance?.TapBtnClick();
    }

    public IEnumerator MoveToTarget(HO_Object tempObject, int index)
    {
        var camera = HO_CameraManager.Instance;
        camera?.ZoomToWidest();
        yield return Wait.Seconds(index * (camera is { isTwoSlide: true } ? SplitMarkGap : MarkGap));
        camera?.MoveToTargetObject(tempObject.GameObject);
        int slot = currentStep++;
        Mark(tempObject, slot);
    }

    /// <summary>Puts the slot's marks up for the target (and whatever else the kind marks with it).</summary>
    protected abstract void Mark(HO_Object target, int slot);

    /// <summary>Lets a slot's particles go from under the button onto a point and shows them.</summary>
    protected void ShowSlot(int slot, Vector3 at)
    {
        if (!_particlesDictionary.TryGetValue(slot, out var set)) return;
        foreach (var particle in set)
        {
            particle.Transform.SetParent(null);
            particle.Transform.Position = at;
            particle.SetActive(true);
        }
    }

    /// <summary>Hides a slot's particles and puts them back under the button.</summary>
    public void ResetFunc(int slot)
    {
        if (!_particlesDictionary.TryGetValue(slot, out var set)) return;
        foreach (var particle in set)
        {
            if (!particle.IsAlive) continue;
            particle.SetActive(false);
            particle.Transform.SetParent(Transform);
            Tween.Kill(particle.Transform);
            particle.Transform.Position = Transform.Position;
        }
    }

    /// <summary>
    /// Collects an object as a tap would. One the player tapped during its mark, or any once the level is over,
    /// is left alone: a second collection would fly it to the dock again and free a slot twice.
    /// </summary>
    protected static bool Collect(HO_Object obj)
    {
        if (!obj.isActive || GameManager.Instance is { issameover: true } or { iswin: true }) return false;
        HO_ObjectManager.Instance?.ObjectTouchEvent.Invoke(obj);
        return true;
    }
}
