using Yaftam.Level.Controller;
using Yaftam.Level.Dock;
using Yaftam.Level.Objects;
using Yaftam.Level.View;

namespace Yaftam.Level.Modes;

/// <summary>
/// Two pictures with differences: the split view shows the scene twice, and every target is drawn in one half
/// only, chosen at random, so the halves differ there. All targets are open from the start; instead of slots the
/// dock shows one board with the number of differences left. Decoys keep their layers and show in both halves.
/// </summary>
public sealed class HO_DifferenceImagesManager : Behaviour
{
    public GameManager? _GameManager;
    public HO_DockSystem? Dock;

    protected override void OnFirstFrame()
    {
        _GameManager ??= GameManager.Instance;
        Dock ??= HO_DockSystem.Instance;
        if (_GameManager is null || Dock is null)
        {
            Log.Error("HO_DifferenceImagesManager needs a level controller and a dock; the level cannot start.");
            return;
        }
        _GameManager.OnObjectFoundComplited = GenerateBaseObjectComplited;
        _GameManager.GenerateStandardObjectsLevel();
    }

    public void GenerateBaseObjectComplited()
    {
        var manager = _GameManager!;
        manager.OnObjectFoundComplited -= GenerateBaseObjectComplited;
        var level = manager.BaseLevel;
        if (level is null) return;
        while (manager.ObjectsFound.Count > 0)
        {
            var p = manager.ObjectsFound[0];
            if (p.Creator is { } creator) creator.IsTarget = true;
            int layer = World.Random.Range(0, 2) == 0 ? SplitView.RightLayer : SplitView.LeftLayer;
            if (p.Picture is { } picture) SplitView.SetLayer(picture, layer);
            manager.AvailableObject.Add(new ObjectInQueue(p));
            p.isActive = true;
            manager.ObjectsFound.RemoveAt(0);
        }
        Dock!.CreateRemainingObjectPanel();
        Dock.UpdateRemainingObjectPanel();
        // With no slots, a found difference flies to the board that counts them.
        if (HO_ObjectManager.Instance is { FallbackFlightTarget: null } objects && Dock.BoardTxt?.Transform.Parent is { } board)
            objects.FallbackFlightTarget = board.GameObject;
        manager.OnObjectFoundComplited += CompleteSearchObjectProcess;
        manager.StartRoutine(manager.GenerateNewObject(level.NumberOfOtherObject, easyMode: true));
    }

    public void CompleteSearchObjectProcess()
    {
        if (_GameManager is null) return;
        _GameManager.OnObjectFoundComplited -= CompleteSearchObjectProcess;
        _GameManager.completeSearchObjectProcess = true;
    }
}
