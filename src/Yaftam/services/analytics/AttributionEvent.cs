using Yaftam.Platform.Bridges;

namespace Yaftam.Services.Analytics;

/// <summary>Sends one attribution event, <see cref="EventSlug"/>, when its object starts.</summary>
public sealed class AttributionEvent : Behaviour
{
    public string EventSlug = "";

    protected override void OnFirstFrame()
    {
        if (EventSlug.Length == 0) return;
        if (World.Services.Get<IAttributionClient>() is { } client) client.SendEvent(EventSlug);
        else Log.Debug($"Attribution (no client): {EventSlug}");
    }
}
