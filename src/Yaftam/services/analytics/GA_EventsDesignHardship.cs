namespace Yaftam.Services.Analytics;

/// <summary>How hard a won hidden-object level was; the names are part of the reported event id.</summary>
public enum GA_EventsDesignHardship
{
    Easy = 0,
    Medium = 1,
    Hard = 2,
}
