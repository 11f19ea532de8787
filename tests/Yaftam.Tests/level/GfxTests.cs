/*
 * Checks the glow around an object's picture, made up of a focus sprite, a mask and an animator
 * flag. The constructor wires these parts to one component and steps a frame so that its start-up
 * has run. The tests then switch the glow on, by a timed blink or by the steady shine, and move
 * time on to see when it goes out.
 */
using Yaftam.Level;
using Yaftam.Level.Gfx;
using Yaftam.Platform.Animation;

namespace Yaftam.Tests.Level;

public class GfxTests : IDisposable
{
    readonly HeadlessWorld headless = new();
    readonly HO_GFX gfx;
    readonly Animator animator;

    public GfxTests()
    {
        var obj = headless.Create("gfx");
        // The order of 40 is what the glow's expected order of 41 is measured from.
        var picture = obj.AddComponent(new SpriteRenderer { Sprite = Sprite.Create(Texture.Placeholder), SortingOrder = 40 });
        var focus = headless.Create("focus", obj.Transform).AddComponent<SpriteRenderer>();
        var mask = obj.AddComponent<SpriteMask>();
        // The controller declares the shine flag, which the tests read back to see whether a blink
        // is running.
        animator = obj.AddComponent(new Animator { Controller = new AnimatorController().AddBool(HO_GFX.ShineParameter) });
        animator.Controller!.AddState("Idle", 1, loop: true);
        gfx = obj.AddComponent(new HO_GFX { spriteRenderer = picture, focusSprite = focus, mask = mask, animator = animator });
        headless.Step();
    }

    public void Dispose() => headless.Dispose();

    [Fact]
    public void At_start_the_glow_is_off_and_sorted_just_above_the_picture()
    {
        Assert.False(gfx.focusSprite!.Enabled);
        Assert.False(gfx.mask!.Enabled);
        Assert.Equal(41, gfx.focusSprite.SortingOrder);
        Assert.Same(gfx.spriteRenderer!.Sprite, gfx.mask.Sprite);
    }

    [Fact]
    public void A_blink_lights_the_glow_for_five_seconds_and_ends_by_itself()
    {
        // The glow lasts five seconds although 3 is passed: it is still on at 4.9 seconds and off
        // at 5.1.
        gfx.Blinking(3f);
        headless.StepSeconds(4.9f);
        Assert.True(animator.GetBool(HO_GFX.ShineParameter));
        Assert.True(gfx.focusSprite!.Enabled);
        headless.StepSeconds(0.2f);
        Assert.False(animator.GetBool(HO_GFX.ShineParameter));
        Assert.False(gfx.focusSprite.Enabled);
        Assert.False(gfx.mask!.Enabled);
    }

    [Fact]
    public void Blinking_zero_puts_the_glow_out_at_once()
    {
        gfx.Blinking(5f);
        // A frame passes so that the blink is under way before zero cuts it short.
        headless.Step();
        gfx.Blinking(0);
        headless.Step();
        Assert.False(gfx.focusSprite!.Enabled);
    }

    [Fact]
    public void The_steady_shine_stays_on_until_switched_off()
    {
        gfx.ShineGfx = true;
        // Ten seconds is twice the length of a blink, so the steady shine is seen to have no such
        // limit.
        headless.StepSeconds(10f);
        Assert.True(gfx.focusSprite!.Enabled);
        gfx.ShineGfx = false;
        headless.Step();
        Assert.False(gfx.focusSprite.Enabled);
    }
}
