namespace Yaftam.Level;

/// <summary>What the level controller needs from the countdown.</summary>
public interface ILevelTimer
{
    void AddTime(float seconds);
}

/// <summary>What the level controller needs from the in-level dialogs.</summary>
public interface ILevelDialogs
{
    void Open(string dialog);

    void CloseCurrent();
}

/// <summary>What the level controller needs from the level camera and the sound player.</summary>
public interface ILevelPresentation
{
    void ZoomToWidest();

    void PlaySound(string soundKey);

    void ReportProgressionStart(string what, string level);
}
