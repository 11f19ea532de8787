/*
 * Runs the opening of a level as two generation passes that report through the same GameManager
 * callback, OnObjectFoundComplited. The first frame hooks up the target handler and starts the
 * first pass; that handler drains ObjectsFound into the open and waiting queues, then hooks up the
 * closing handler and starts the decoy pass. Each handler detaches itself when called, so a later
 * report does not queue targets again. Subclasses supply only the dock text.
 */
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Level.Dock;
using Yaftam.Platform.Rendering;


namespace Yaftam.Level.Modes;

/// <summary>
/// What the simple and inverse modes share: ask for the targets, queue each with a dock slot (the first few
/// open, the rest waiting), ask for the decoys, then declare the level ready.
/// </summary>
public abstract class NameModeBase : Behaviour
{
    /// <summary>Drawing layer of a target's picture.</summary>
    public const int TargetLayer = 13;

    public GameManager? _GameManager;
    public HO_DockSystem? Dock;
    public int NumberOfOpenObject;

    /// <summary>The name the dock shows for a kind.</summary>
    protected abstract string DockName(string objectName);

    protected override void OnFirstFrame()
    {
        _GameManager ??= GameManager.Instance;
        Dock ??= HO_DockSystem.Instance;
        if (_GameManager is null || Dock is null)
        {
            Log.Error($"{GetType().Name} needs a level controller and a dock; the level cannot start.");
            return;
        }
        // Assigned before generation starts, replacing earlier handlers, so that even an immediate
        // report finds this one.
        _GameManager.OnObjectFoundComplited = GenerateBaseObjectComplited;
        _GameManager.GenerateStandardObjectsLevel();
    }

    public void GenerateBaseObjectComplited()
    {
        var manager = _GameManager!;
        manager.OnObjectFoundComplited -= GenerateBaseObjectComplited;
        var level = manager.BaseLevel;
        if (level is null) return;
        Dock!.AvailableItemInDock = level.ShowNumberItemINDock;
        while (manager.ObjectsFound.Count > 0)
        {
            var p = manager.ObjectsFound[0];
            var type = p.TypeId;
            // HO_ObjectManager ignores touches on placements whose creator lacks this mark.
            if (p.Creator is { } creator) creator.IsTarget = true;
            if (p.Picture is { } picture) picture.Layer = TargetLayer;
            string name = DockName(type?.ObjectName ?? "");
            var entry = new ObjectInQueue(p, CreatePlaceholderItem(level, name, p.Id, type?.ImageSprite as Sprite));
            // The counter rises for waiting targets too: from 0, with 3 slots and 5 targets, the
            // first three open, two wait, and it ends at 5.
            if (NumberOfOpenObject < level.ShowNumberItemINDock)
            {
                manager.AvailableObject.Add(entry);
                p.isActive = true;
            }
            else
            {
                // The tap detectors skip inactive placements, so a waiting target cannot be
                // collected yet.
                p.isActive = false;
                manager.InaccessibilityObject.Add(entry);
            }
            NumberOfOpenObject++;
            manager.ObjectsFound.RemoveAt(0);
        }
        manager.OnObjectFoundComplited += CompleteSearchObjectProcess;
        manager.StartRoutine(manager.GenerateNewObject(level.NumberOfOtherObject, easyMode: true));
    }

    public GameObject? CreatePlaceholderItem(HO_Level BaseLevel, string ObjectName, int Id, Sprite? Shadow) =>
        BaseLevel.IndexShowInDockSelect == 1 ? Dock!.InsertShadowItem(Shadow, Id) : Dock!.InsertTxtItem(ObjectName, Id);

    public void CompleteSearchObjectProcess()
    {
        if (_GameManager is null) return;
        _GameManager.OnObjectFoundComplited -= CompleteSearchObjectProcess;
        _GameManager.completeSearchObjectProcess = true;
    }
}
