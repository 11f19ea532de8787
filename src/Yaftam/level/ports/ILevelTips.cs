namespace Yaftam.Level.Ports;

/// <summary>The tutorial tip over the level, which the player's own moves can take a step further.</summary>
public interface ILevelTips
{
    /// <summary>The step the tip on screen shows; 0 with no tip.</summary>
    int HelpStep { get; }

    void Advance();

    /// <summary>Advances the tip if there is one that takes a step now; false when none did.</summary>
    bool TryAdvance();
}
