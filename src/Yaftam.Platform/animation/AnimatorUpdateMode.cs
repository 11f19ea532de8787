namespace Yaftam.Platform.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Scaled game time: a time scale of 0 holds the animation.</summary>
    Scaled,
    /// <summary>Real time: keeps playing while the game is paused (menus, faders).</summary>
    Unscaled,
}
