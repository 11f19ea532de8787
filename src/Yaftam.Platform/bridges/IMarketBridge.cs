namespace Yaftam.Platform.Bridges;

/// <summary>Makes market intents; the platform decides what starting one does.</summary>
public interface IMarketBridge
{
    /// <summary>The action that opens a page for editing (a rating page, in a market).</summary>
    const string ActionEdit = "android.intent.action.EDIT";

    IMarketIntent CreateIntent();
}
