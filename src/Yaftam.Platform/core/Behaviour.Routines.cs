using System.Collections;

namespace Yaftam.Platform.Core;

public abstract partial class Behaviour
{
    /// <summary>
    /// Starts a routine: it runs at once up to its first wait, then resumes each frame its wait is over.
    /// Yield <c>null</c> for the next frame, a <see cref="Wait"/>, another routine or an enumerator to nest it.
    /// Returns a finished routine (and logs a warning) when the object is not active.
    /// </summary>
    public Routine StartRoutine(IEnumerator body) => World.StartRoutine(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.StopRoutinesOf(this);

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> scaled seconds, then every
    /// <paramref name="repeatEvery"/> seconds when that is positive. The name lets callers cancel or query it.</summary>
    public void Schedule(string name, float delay, Action action, float repeatEvery = 0) =>
        World.Schedule(this, name, delay, action, repeatEvery);

    public void CancelScheduled(string? name = null) => World.CancelScheduledOf(this, name);

    public bool IsScheduled(string name) => World.IsScheduled(this, name);

    public void Destroy(GameObject obj, float delay = 0) => World.Destroy(obj, delay);

    public void Destroy(Behaviour behaviour) => World.Destroy(behaviour);

    public GameObject Instantiate(GameObject original, Transform? parent = null, System.Numerics.Vector3? position = null) =>
        World.Instantiate(original, parent, position);

    protected Log Log => World.Log;
}
