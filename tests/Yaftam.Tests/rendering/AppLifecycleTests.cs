/*
 * Feeds AppLifecycle a list of calls, b for background, r for resumed and anything else for
 * quitting, and compares the events heard in order. A repeated state is silent, so is a resume
 * with no background before it, and after quitting even a second quit raises nothing.
 */
using Yaftam.Platform.App;


namespace Yaftam.Tests.Rendering;

public class AppLifecycleTests
{
    [Theory]
    [InlineData("b,b,r,r,b", "background,resumed,background")]
    [InlineData("r,b,r", "background,resumed")]
    [InlineData("b,q,r,b,q", "background,quitting")]
    public void Each_change_is_told_once_and_nothing_after_quitting(string calls, string expected)
    {
        using var headless = new HeadlessWorld();
        var lifecycle = AppLifecycle.Of(headless.World);
        var heard = new List<string>();
        lifecycle.WentToBackground.Add(() => heard.Add("background"));
        lifecycle.Resumed.Add(() => heard.Add("resumed"));
        lifecycle.Quitting.Add(() => heard.Add("quitting"));
        foreach (var call in calls.Split(','))
        {
            if (call == "b") lifecycle.NotifyBackground();
            else if (call == "r") lifecycle.NotifyResumed();
            else lifecycle.NotifyQuitting();
        }
        Assert.Equal(expected, string.Join(",", heard));
    }
}
