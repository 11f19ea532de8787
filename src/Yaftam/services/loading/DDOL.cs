namespace Yaftam.Services.Loading;

/// <summary>Keeps the first object carrying it alive across scene loads; a later copy is destroyed at once.</summary>
public sealed class DDOL : Behaviour
{
    static readonly InstanceSlot<DDOL> self = new();

    protected override void OnCreated()
    {
        if (self.Value is { IsAlive: true })
        {
            World.Destroy(GameObject);
            return;
        }
        World.KeepAcrossScenes(GameObject.Transform.Root.GameObject);
        self.Value = this;
    }

    protected override void OnDestroyed() => self.ClearIf(this);
}
