/*
 * Builds the small world the magnifier and pair tests share: dialogs, price table, game manager,
 * object manager and one group for placements. Subclasses add placements first, then a magnifier,
 * and run a frame before pressing, because the free grant comes with that frame. Placements count
 * as open through the manager's queue, while partners are looked up among the children of a group.
 * Finds are simulated by raising the touch event.
 */
using Yaftam.Level;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Level.Gfx;
using Yaftam.Level.Objects;
using Yaftam.Outcome.Dialogs;
using Yaftam.Outcome.PowerUps;
using Yaftam.Platform.UI;
using Yaftam.Tests.Economy;
using Yaftam.Tests.Support;

namespace Yaftam.Tests.PowerUps;

/// <summary>A level controller with a few open targets in one kind's group, and a magnifier of each sort at hand.</summary>
public class MagnifierFixture : EconomyFixture
{
    protected readonly HO_UiDialogManager Dialogs;
    protected readonly GameManager Manager;
    protected readonly HO_ObjectManager Objects;
    protected readonly GameObject Group;

    public MagnifierFixture()
    {
        Dialogs = TestDialogs.Attach();
        // Level 1 unlocks the first power-up from the start, and the free grant is 3, which is the
        // number the stock checks in the tests count down from.
        Headless.Create("prices").AddComponent(new HO_ResourceControl { UnLockPowerUp1Level = 1, PowerUpsRewardsCount = 3 });
        Manager = Headless.Create("GameManager").AddComponent<GameManager>();
        Objects = Headless.Create("ObjectManager").AddComponent<HO_ObjectManager>();
        Group = Headless.Create("group");
    }

    /// <summary>A placement in the group with a picture and a highlight; open (in the queue) unless told.</summary>
    protected HO_Object Placement(int id, int hardness, float x = 0, bool open = true, int layer = 0)
    {
        // The shared parent makes placements siblings, and so possible partners of each other.
        var obj = Headless.Create($"placement {id}", Group.Transform);
        obj.Transform.Position = new System.Numerics.Vector3(x, 1, 0);
        var picture = Headless.Create("picture", obj.Transform);
        // The layer goes on the picture and not on the placement, since the split view aims by the
        // half in which the picture is drawn.
        picture.Layer = layer;
        Headless.Create("gfx", picture.Transform).AddComponent<HO_GFX>();
        var placement = obj.AddComponent(new HO_Object { Id = id, hardness = hardness, isActive = true });
        if (open) Manager.AvailableObject.Add(new ObjectInQueue(placement));
        return placement;
    }

    protected static bool Blinking(HO_Object target) => target.GetComponentInChildren<HO_GFX>()!.IsShining;

    /// <summary>
    /// An empty key means no free grant, so the stock stays 0. With movingTime at 1 the particle
    /// arrives in the first second, which the tests' step lengths rely on.
    /// </summary>
    protected T Magnifier<T>(string key = "") where T : MagnifierBase, new()
    {
        var obj = Headless.Create(typeof(T).Name);
        obj.Transform.Position = new System.Numerics.Vector3(-6, 4, 0);
        var button = Headless.Create("button", obj.Transform).AddComponent<Button>();
        return obj.AddComponent(new T
        {
            PowerUpKey = key, movingTime = 1f, powerUpButton = button,
            particleTemplate = new[] { GameObject.CreateTemplate("flying"), GameObject.CreateTemplate("arrival") },
        });
    }

    /// <summary>
    /// Raises the event only; isActive and the queue are not changed here, so what follows comes
    /// from the listeners.
    /// </summary>
    protected void Touch(HO_Object obj) => Objects.ObjectTouchEvent.Invoke(obj);
}
