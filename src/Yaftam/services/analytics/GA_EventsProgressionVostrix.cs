namespace Yaftam.Services.Analytics;

/// <summary>The status of a story-task progression report.</summary>
public enum GA_EventsProgressionVostrix
{
    Start = 0,
    Fail = 1,
    Complete = 2,
}
