namespace Yaftam.Platform.Bridges;

/// <summary>Direction of a resource event, with the analytics service's codes.</summary>
public enum AnalyticsFlow
{
    /// <summary>A resource gained.</summary>
    Source = 1,
    /// <summary>A resource spent.</summary>
    Sink = 2,
}
