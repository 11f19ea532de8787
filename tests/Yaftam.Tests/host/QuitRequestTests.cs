/*
 * Replays a string of calls on AppLifecycle and counts how often QuitAsked is raised.
 */
using Yaftam.Platform.App;


namespace Yaftam.Tests.Host;

public class QuitRequestTests
{
    [Theory]
    // calls: a = ask to quit, q = the host quits; asks heard, requested at the end
    [InlineData("a", 1, true)]
    [InlineData("a,a,a", 1, true)]
    [InlineData("q,a", 0, false)]
    [InlineData("", 0, false)]
    public void A_quit_is_asked_for_once_and_never_after_quitting(string calls, int heard, bool requested)
    {
        using var headless = new HeadlessWorld();
        var lifecycle = AppLifecycle.Of(headless.World);
        int asks = 0;
        lifecycle.QuitAsked.Add(() => asks++);
        // An empty string splits into one empty entry, which would fall to the else branch and
        // notify quitting; dropping empty entries makes that row a run with no calls.
        foreach (var call in calls.Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (call == "a") lifecycle.RequestQuit();
            else lifecycle.NotifyQuitting();
        Assert.Equal((heard, requested), (asks, lifecycle.QuitRequested));
    }
}
