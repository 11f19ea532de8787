namespace Yaftam.Platform.UI;

/// <summary>Keeps at most one of its toggles on; without <see cref="AllowSwitchOff"/>, the one that is on stays on.</summary>
public sealed class ToggleGroup : Behaviour
{
    readonly List<Toggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? ActiveToggle => toggles.FirstOrDefault(t => t.IsOn);

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal void TurnedOn(Toggle toggle)
    {
        foreach (var other in toggles.ToArray())
            if (other != toggle && other.IsOn) other.IsOn = false;
    }

    internal bool MaySwitchOff(Toggle toggle) => AllowSwitchOff || toggles.Any(t => t != toggle && t.IsOn);
}
