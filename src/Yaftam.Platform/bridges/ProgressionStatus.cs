namespace Yaftam.Platform.Bridges;

/// <summary>Status of a progression event, with the analytics service's codes.</summary>
public enum ProgressionStatus
{
    Start = 1,
    Complete = 2,
    Fail = 3,
}
