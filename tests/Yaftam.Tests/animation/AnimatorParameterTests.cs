/*
 * Covers the animator's parameters and how it copes with bad input: unknown names, wrong types,
 * broken transitions and throwing callbacks are logged while the machine keeps working. The tests
 * build on the dialog machine of AnimatorKit, often changing it before it is attached, and read
 * the results from the world's log and the current state.
 */
using Yaftam.Platform.Animation;

namespace Yaftam.Tests.Animation;

public class AnimatorParameterTests
{
    [Fact]
    public void Values_are_set_and_read_by_name_and_by_hash()
    {
        using var h = new HeadlessWorld();
        var a = h.Make(AnimatorKit.Dialog());
        // Writes by hash are read back by name and the reverse, so both routes must reach the same
        // value.
        int shine = Animator.StringToHash("Shine");
        a.SetBool(shine, true);
        a.SetInteger("Selector", 4);
        a.SetFloat(Animator.StringToHash("Speed"), 0.5f);
        Assert.True(a.GetBool("Shine"));
        Assert.Equal(4, a.GetInteger(Animator.StringToHash("Selector")));
        Assert.Equal(0.5f, a.GetFloat("Speed"));
        // Parameters are listed in the order the controller declared them.
        Assert.Equal(new[] { "Start", "End", "Shine", "Selector", "Speed" }, a.Parameters.Select(p => p.Name));
        Assert.True(a.HasParameter("Shine"));
        Assert.False(a.HasParameter("Glow"));
    }

    /// <summary>
    /// The expected hash is above int.MaxValue, so the constant cast needs unchecked to compile;
    /// the int keeps the same 32 bits.
    /// </summary>
    [Fact]
    public void The_hash_is_stable_across_runs()
    {
        // 32-bit FNV-1a: fixed numbers, not the process's randomised string hash.
        Assert.Equal(unchecked((int)0xe40c292cu), Animator.StringToHash("a"));
        Assert.Equal(unchecked((int)0x811c9dc5u), Animator.StringToHash(""));
        // Names are case-sensitive.
        Assert.NotEqual(Animator.StringToHash("Start"), Animator.StringToHash("start"));
        Assert.Equal(Animator.StringToHash("باز"), Animator.StringToHash("باز"));
    }

    [Theory]
    [InlineData("Glow", "does not exist")]
    [InlineData("Selector", "is a Int, not a Bool")]
    public void Setting_an_unknown_or_mistyped_parameter_is_ignored_with_one_warning(string name, string message)
    {
        using var h = new HeadlessWorld();
        var a = h.Make(AnimatorKit.Dialog());
        // Set beforehand so that a SetBool wrongly written into the Int parameter would show in
        // the final check.
        a.SetInteger("Selector", 3);
        // Five bad calls must leave a single warning, so code that runs every frame cannot flood
        // the log.
        for (int i = 0; i < 5; i++) a.SetBool(name, true);
        h.Step();
        var warnings = h.LogLines.Entries.Where(e => e.Level == LogLevel.Warning && e.Message.Contains(name)).ToList();
        Assert.Single(warnings);
        Assert.Contains(message, warnings[0].Message);
        Assert.Equal(3, a.GetInteger("Selector"));
        Assert.Equal("Hidden", a.State());
    }

    [Fact]
    public void Unknown_states_and_broken_definitions_are_reported_and_change_nothing()
    {
        using var h = new HeadlessWorld();
        var c = AnimatorKit.Dialog();
        // Both bad transitions are added before Make assigns the controller, because the warnings
        // are expected straight after that assignment.
        c.FindState("Hidden")!.AddTransition("Nowhere").WhenTrigger("Start");
        c.FindState("Shown")!.AddTransition("Hidden").WhenTrue("Missing");
        var a = h.Make(c);
        Assert.True(h.LogLines.Contains(LogLevel.Warning, "unknown state 'Nowhere'"));
        Assert.True(h.LogLines.Contains(LogLevel.Warning, "unknown parameter 'Missing'"));

        // Unknown state names given at run time are also only warned about, and the machine stays
        // where it was.
        a.Play("Nowhere");
        a.OnStateEnter("Nowhere", () => { });
        Assert.True(h.LogLines.Contains(LogLevel.Warning, "no state 'Nowhere' to play"));
        Assert.True(h.LogLines.Contains(LogLevel.Warning, "cannot attach to state 'Nowhere'"));
        a.SetTrigger("Start");
        h.Step();
        // The broken transition is skipped; the sound one after it still fires.
        Assert.Equal("Opening", a.State());
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_machine_carries_on()
    {
        using var h = new HeadlessWorld();
        var a = h.Make(AnimatorKit.Dialog());
        // The exception is thrown while Opening is being entered, yet the state change must stand.
        a.OnStateEnter("Opening", () => throw new InvalidOperationException("broken"));
        a.SetTrigger("Start");
        h.Step();
        Assert.True(h.LogLines.Contains(LogLevel.Error, "broken"));
        Assert.Equal("Opening", a.State());
        // 1.1 s outlasts the 1 s Opening state, so its exit transition must still fire after the
        // exception.
        h.StepSeconds(1.1f);
        Assert.Equal("Shown", a.State());
    }

    [Fact]
    public void Copies_of_a_template_share_the_controller_but_not_the_values()
    {
        using var h = new HeadlessWorld();
        var template = GameObject.CreateTemplate("star");
        // Both copies get the controller from the template, so it is one shared definition, while
        // parameter values and the current state belong to each animator.
        template.AddComponent<Animator>().Controller = AnimatorKit.Dialog();
        var one = h.World.Instantiate(template).GetComponent<Animator>()!;
        var two = h.World.Instantiate(template).GetComponent<Animator>()!;
        one.SetBool("Shine", true);
        one.Play("Shown");
        h.Step();
        Assert.Same(one.Controller, two.Controller);
        Assert.False(two.GetBool("Shine"));
        Assert.Equal("Hidden", two.State());
    }
}
