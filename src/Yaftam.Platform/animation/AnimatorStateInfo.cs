namespace Yaftam.Platform.Animation;

/// <summary>
/// Where an animator is. <see cref="NormalizedTime"/> counts passes: its whole part is the number of finished
/// passes (a state that does not loop keeps counting past 1 while it holds its last moment).
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, int NameHash, float NormalizedTime, float Length, bool Loop, float Speed)
{
    public bool IsName(string name) => Name == name;
}
