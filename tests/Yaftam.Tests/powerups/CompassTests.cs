/*
 * Tests the needle and its button without a level, on objects built by hand. The constructor
 * assembles a needle with two glow objects and a small animator, then steps once. Tests place
 * targets with At, start the needle with Guide, and read its flags, glows, rotation and animation
 * state. The last tests use Button to add the pressable compass and check what a press does to the
 * balance, the preferences and the dialogs. The test framework creates a new instance for each
 * test, so needle and targets are not carried over.
 */
using System.Numerics;
using Yaftam.Economy.Preferences;
using Yaftam.Level.Data;
using Yaftam.Outcome.PowerUps;
using Yaftam.Platform.Animation;
using Yaftam.Platform.UI;
using static Yaftam.Economy.Currency.CurrencyController;

namespace Yaftam.Tests.PowerUps;

/// <summary>The compass needle and button on their own: a needle at the origin and targets placed around it.</summary>
public class CompassTests : MagnifierFixture
{
    readonly HO_CompassAnchor needle;
    /// <summary>
    /// Both glow objects start inactive, so an active one in a test was switched on by the needle.
    /// </summary>
    readonly GameObject near, on;
    readonly Animator animator;

    public CompassTests()
    {
        var root = Headless.Create("compass");
        var main = Headless.Create(HO_CompassAnchor.AnchorName, root.Transform);
        near = Headless.Create("near glow", main.Transform);
        on = Headless.Create("on glow", main.Transform);
        near.SetActive(false);
        on.SetActive(false);
        var controller = new AnimatorController().AddTrigger(HO_CompassAnchor.FindTrigger);
        controller.AddState("Idle", 1, loop: true);
        controller.AddState("Find", 0.5f);
        controller.DefaultState = "Idle";
        // The trigger leads to Find from whatever state is playing, and Find returns to Idle once
        // it has run out. Tests can therefore tell a find by the state's name.
        controller.AddAnyStateTransition("Find").WhenTrigger(HO_CompassAnchor.FindTrigger);
        controller.FindState("Find")!.AddTransition("Idle").AfterExitTime();
        animator = root.AddComponent(new Animator { Controller = controller });
        // The initializer fills the fields before AddComponent receives the object, so they are
        // already set when it joins the scene.
        needle = root.AddComponent(new HO_CompassAnchor
        {
            anchorMainParent = main, animator = animator, compassOutNearObjects = new[] { near }, compassOutObjects = new[] { on },
        });
        Headless.Step();
    }

    HO_Object At(int id, int hardness, float x, float y)
    {
        var target = Placement(id, hardness);
        target.Transform.Position = new Vector3(x, y, 0);
        return target;
    }

    /// <summary>
    /// Two steps follow the selection, so the target, glows and rotation are up to date when the
    /// caller asserts.
    /// </summary>
    void Guide()
    {
        needle.SelectCompass();
        Headless.Step(2);
    }

    /// <summary>
    /// The first row differs in size from the near ones by only 0.2 on y, and that is enough to
    /// lose the near state, so one axis within reach does not suffice. Negative offsets must count
    /// by their size. In the last two rows both states hold at once: being on the target includes
    /// being near it.
    /// </summary>
    [Theory]
    [InlineData(2.2f, 2.4f, false, false)]
    [InlineData(-2.2f, 2.2f, true, false)]
    [InlineData(2.2f, -2.2f, true, false)]
    [InlineData(0.9f, 0.5f, true, true)]
    [InlineData(-0.5f, -0.9f, true, true)]
    public void The_compass_glows_near_and_on_by_the_distance_along_each_axis(float dx, float dy, bool isNear, bool isOn)
    {
        var target = At(1, 2, dx, dy);
        Guide();
        Assert.Same(target, needle.Target);
        Assert.Equal(isNear, needle._onNearObjectLocation);
        Assert.Equal(isOn, needle._onObjectLocation);
        Assert.Equal(isNear, near.ActiveSelf);
        Assert.Equal(isOn, on.ActiveSelf);
        Assert.Equal(isNear, Blinking(target));
    }

    [Fact]
    public void The_needle_turns_to_face_its_target()
    {
        At(1, 2, -3, 0);
        Guide();
        var up = Vector3.Transform(Vector3.UnitY, needle.anchorMainParent!.Transform.Rotation);
        // A target straight to the left needs a quarter turn, which takes the up axis (0, 1) to
        // (-1, 0).
        Assert.Equal(-1, up.X, 3);
        Assert.Equal(0, up.Y, 3);
    }

    [Fact]
    public void A_find_plays_the_find_step_once_and_turns_to_the_next_easiest_target()
    {
        At(3, 6, -5, 0); // opened first, but harder than the one the needle must turn to
        var easy = At(1, 1, 1, 0);
        var harder = At(2, 3, 0, 5);
        Guide();
        Assert.Same(easy, needle.Target);
        Assert.True(Blinking(easy));

        Touch(easy);
        // The test takes the found target off the available list itself. That leaves hardness 6,
        // opened first, and hardness 3, so picking by list order would choose wrongly.
        Manager.AvailableObject.RemoveAll(e => e.Object == easy);
        Headless.Step();
        Assert.Same(harder, needle.Target);
        // The new target is there after one step, while the Find state is checked after a second
        // one.
        Headless.Step();
        Assert.True(animator.GetCurrentStateInfo().IsName("Find"));
        Assert.False(needle._onNearObjectLocation);
        Assert.False(near.ActiveSelf);
        // The new target is 5 units away, beyond the near range, so glow and blinking must both
        // have stopped.
        Assert.False(Blinking(harder));
        var up = Vector3.Transform(Vector3.UnitY, needle.anchorMainParent!.Transform.Rotation);
        Assert.Equal(1, up.Y, 3);
    }

    [Fact]
    public void With_no_open_target_left_the_compass_keeps_its_last_target_and_plays_the_find_once()
    {
        var only = At(1, 1, 4, 4);
        Guide();
        Touch(only);
        Manager.AvailableObject.Clear();
        Headless.Step(2);
        Assert.True(animator.GetCurrentStateInfo().IsName("Find"));
        // The Find state is 0.5 long, so after 0.6 seconds it has ended. Being back in Idle shows
        // that the trigger was not set again while no new target exists.
        Headless.StepSeconds(0.6f);
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
        Assert.Same(only, needle.Target);
        Assert.True(needle.anchorMainParent!.ActiveSelf);

        // Winning hides the compass even though nothing has ended its period.
        Manager.iswin = true;
        Headless.Step();
        Assert.False(needle.anchorMainParent.ActiveSelf);
    }

    [Fact]
    public void The_end_of_another_power_up_lets_taps_through_no_more_but_leaves_the_compass_guiding()
    {
        At(1, 1, 1, 1);
        Guide();
        Assert.True(needle.inUseCompass);
        // The two flags part here: the end of a different power-up clears inUseCompass but leaves
        // _Requested set, so the needle stays. The Compass event below clears the request and
        // hides the needle and its glow.
        HO_PowerUp.PowerUpTimesUpEvent.Invoke(ShopType.Powerup1);
        Assert.False(needle.inUseCompass);
        Assert.True(needle._Requested);

        HO_PowerUp.PowerUpTimesUpEvent.Invoke(ShopType.Compass);
        Assert.False(needle._Requested);
        Assert.False(needle.anchorMainParent!.ActiveSelf);
        Assert.False(near.ActiveSelf);
    }

    [Theory]
    [InlineData(0.3f, 0.2f, true)]
    [InlineData(3f, 0f, false)]
    public void The_range_motion_records_whether_the_aim_touches_the_compass(float x, float y, bool touching)
    {
        // The radii add up to 0.9. The aim at (0.3, 0.2) is about 0.36 from the compass and
        // touches it; at (3, 0) it is far outside.
        needle.anchorMainParent!.AddComponent(new Yaftam.Platform.Physics.CircleCollider2D { Radius = 0.8f, IsTrigger = true });
        needle.creationObject!.AddComponent(new Yaftam.Platform.Physics.CircleCollider2D { Radius = 0.1f, IsTrigger = true });
        var range = needle.creationObject.AddComponent<HO_CompassRangeMotion>();
        At(1, 1, x, y);
        Guide();
        // These further steps give the physics time to report the overlap to the range component.
        Headless.Step(2);
        Assert.Equal(touching, range.inCollision);
    }

    /// <summary>
    /// The unlock level is lowered to 1 before the compass component is added, and the step lets it
    /// start. The tests then find a balance of 3.
    /// </summary>
    HO_PowerUpCompass Button()
    {
        HO_ResourceControl.Instance!.UnLockPowerUpCompassLevel = 1;
        var button = Headless.Create("button").AddComponent<Button>();
        var compass = Headless.Create("compass button").AddComponent(new HO_PowerUpCompass { PowerUpKey = "Compass", powerUpButton = button, counterTime = 10 });
        Headless.Step();
        return compass;
    }

    [Fact]
    public void Pressing_the_compass_with_no_open_target_does_nothing_and_spends_nothing()
    {
        // No target has been placed, so the press must leave the balance at 3 and the usage count
        // at 0. With the balance at 0 the missing target still comes first, and the shop stays
        // shut.
        var compass = Button();
        Assert.Equal(3, GetPowerUp(PowerUpItems.Compass));
        compass.OnButtonClick();
        Assert.False(compass.Looping);
        Assert.Equal(3, GetPowerUp(PowerUpItems.Compass));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.UsePowerUpInLevel));

        SetPowerUp(PowerUpItems.Compass, 0);
        compass.OnButtonClick();
        Assert.Null(Dialogs.CurrentDialogObj); // not even the shop
    }

    [Fact]
    public void Pressing_the_compass_starts_its_period_takes_the_lock_and_spends_one()
    {
        At(1, 1, 3, 3);
        var compass = Button();
        var started = new List<ShopType>();
        // The listener is added before the press, since the start event is raised during the click
        // and would otherwise be missed.
        HO_PowerUp.PowerUpStartEvent.Add(started.Add);
        compass.OnButtonClick();
        Assert.Equal(new[] { ShopType.Compass }, started);
        Assert.Equal(2, GetPowerUp(PowerUpItems.Compass));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.UsePowerUpInLevel));

        SetPowerUp(PowerUpItems.Compass, 0);
        // The wait goes just past counterTime, which is 10, so the first period is over. With the
        // balance set to 0, the next press opens the shop instead of starting the compass.
        Headless.StepSeconds(10.1f);
        compass.OnButtonClick();
        Assert.Equal("PowerupShop", Dialogs.CurrentDialogObj?.Name);
    }
}
