namespace Yaftam.Outcome.Win;

/// <summary>How hard a won level was, judged by the time left.</summary>
public enum Hardship { Easy, Medium, Hard }
