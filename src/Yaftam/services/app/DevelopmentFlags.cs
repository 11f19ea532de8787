
namespace Yaftam.Services.App;

/// <summary>
/// What a developer's run may do that a player's must not: keys that drive tutorials by hand. The host sets it
/// only when asked (the environment variable <see cref="EnvironmentVariable"/> = 1); a player's run has none.
/// </summary>
public sealed class DevelopmentFlags
{
    public const string EnvironmentVariable = "YAFTAM_DEV";

    public bool Keys { get; init; } = true;

    public static bool KeysOn(World world) => world.Services.Get<DevelopmentFlags>()?.Keys == true;
}
