/*
 * Lets a test compare the order of lifecycle hooks across objects by giving several recorders the
 * same list, which must be set before the component is added.
 */
namespace Yaftam.Tests.Core;

/// <summary>A behaviour that writes every hook it receives, as "name:hook", into a shared list.</summary>
class Recorder : Behaviour
{
    public List<string> Hooks = new();
    public string Label = "";
    /// <summary>
    /// Runs after the frame entry is written, so whatever it causes appears later in the list.
    /// </summary>
    public Action<Recorder>? OnFrameDo;

    /// <summary>
    /// A label tells apart two recorders on one object, which share its name.
    /// </summary>
    string Who => Label.Length > 0 ? Label : GameObject.Name;

    protected override void OnCreated() => Hooks.Add($"{Who}:created");
    protected override void OnEnabled() => Hooks.Add($"{Who}:enabled");
    protected override void OnFirstFrame() => Hooks.Add($"{Who}:first");
    protected override void OnFrame() { Hooks.Add($"{Who}:frame"); OnFrameDo?.Invoke(this); }
    protected override void OnAfterFrame() => Hooks.Add($"{Who}:after");
    protected override void OnDisabled() => Hooks.Add($"{Who}:disabled");
    protected override void OnDestroyed() => Hooks.Add($"{Who}:destroyed");
}
