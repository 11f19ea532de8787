namespace Yaftam.Platform.Bridges;

/// <summary>An intent as it was started.</summary>
public sealed record MarketIntentRecord(string Action, string Data, string Package);
