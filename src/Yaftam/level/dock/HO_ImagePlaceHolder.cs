using Yaftam.Platform;

namespace Yaftam.Level;

/// <summary>A picture slot of the dock: the target's dark silhouette, coloured in when it is found.</summary>
public sealed class HO_ImagePlaceHolder : Behaviour
{
    public const string PaintState = "Paint";

    /// <summary>Plays the slot's colour-in.</summary>
    public EventList Painted = new();

    public bool IsPainted { get; private set; }

    public void PaintPlaceHolder()
    {
        IsPainted = true;
        Painted.Invoke();
    }
}
