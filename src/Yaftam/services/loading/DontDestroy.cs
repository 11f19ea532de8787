namespace Yaftam.Services.Loading;

/// <summary>The same single-survivor guard as <see cref="DDOL"/> with its own instance: it marks its object to
/// survive first and then removes it when a copy already lives.</summary>
public sealed class DontDestroy : Behaviour
{
    static readonly InstanceSlot<DontDestroy> playerInstance = new();

    protected override void OnCreated()
    {
        World.KeepAcrossScenes(GameObject.Transform.Root.GameObject);
        if (playerInstance.Value is { IsAlive: true })
        {
            World.Destroy(GameObject);
            return;
        }
        playerInstance.Value = this;
    }

    protected override void OnDestroyed() => playerInstance.ClearIf(this);
}
