using Yaftam.Platform;

namespace Yaftam.Tests.Core;

/// <summary>A behaviour that writes every hook it receives, as "name:hook", into a shared list.</summary>
class Recorder : Behaviour
{
    public List<string> Log = new();
    public string Label = "";
    public Action<Recorder>? OnFrameDo;

    string Who => Label.Length > 0 ? Label : GameObject.Name;

    protected internal override void OnCreated() => Log.Add($"{Who}:created");
    protected internal override void OnEnabled() => Log.Add($"{Who}:enabled");
    protected internal override void OnFirstFrame() => Log.Add($"{Who}:first");
    protected internal override void OnFrame() { Log.Add($"{Who}:frame"); OnFrameDo?.Invoke(this); }
    protected internal override void OnAfterFrame() => Log.Add($"{Who}:after");
    protected internal override void OnDisabled() => Log.Add($"{Who}:disabled");
    protected internal override void OnDestroyed() => Log.Add($"{Who}:destroyed");
}
