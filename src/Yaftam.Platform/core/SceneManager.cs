namespace Yaftam.Platform.Core;

/// <summary>Builds the objects of one scene into the world.</summary>
public delegate void SceneBuilder(World world);

public sealed record SceneInfo(int Index, string Name);

/// <summary>
/// Scenes by build index, each made by a registered builder. Loading replaces every root object that does not
/// survive scene loads. A load asked for during a frame happens at the end of that frame.
/// </summary>
public sealed class SceneManager
{
    readonly World world;
    readonly Dictionary<int, (string Name, SceneBuilder Build)> builders = new();
    int? pendingLoad;
    SceneLoadOperation? background;

    internal SceneManager(World world) => this.world = world;

    public SceneInfo? Active { get; private set; }

    /// <summary>Raised after a scene's builder ran, with the scene's index.</summary>
    public EventList<int> Loaded { get; } = new();

    public void Register(int index, string name, SceneBuilder build) => builders[index] = (name, build);

    public bool Exists(int index) => builders.ContainsKey(index);

    public string? NameOf(int index) => builders.TryGetValue(index, out var b) ? b.Name : null;

    /// <summary>Loads a scene: at once outside a frame, else at the end of the current frame.</summary>
    public bool Load(int index)
    {
        if (!Exists(index))
        {
            world.Log.Error($"Scene {index} does not exist.");
            return false;
        }
        if (world.InFrame) pendingLoad = index;
        else Activate(index);
        return true;
    }

    /// <summary>
    /// Starts loading a scene in the background. Progress climbs to 0.9 and waits there while
    /// <see cref="SceneLoadOperation.AllowSceneActivation"/> is false; once allowed, the scene replaces the
    /// current one at the end of a frame and progress becomes 1.
    /// </summary>
    public SceneLoadOperation? LoadInBackground(int index)
    {
        if (!Exists(index))
        {
            world.Log.Error($"Scene {index} does not exist.");
            return null;
        }
        if (background is { IsDone: false })
            world.Log.Warning($"Scene {background.Index} was still loading; scene {index} takes its place.");
        background = new SceneLoadOperation(index);
        return background;
    }

    /// <summary>Drops a background load that is no longer wanted; it never activates. Anything else is left alone.</summary>
    public void Cancel(SceneLoadOperation operation)
    {
        if (ReferenceEquals(background, operation)) background = null;
    }

    internal void RunPendingLoad()
    {
        if (background is { IsDone: false } op)
        {
            op.Climb();
            if (op.ReadyToActivate)
            {
                background = null;
                Activate(op.Index);
                op.Finish();
            }
        }
        if (pendingLoad is int index)
        {
            pendingLoad = null;
            Activate(index);
        }
    }

    void Activate(int index)
    {
        foreach (var root in world.Roots.ToArray())
            if (!root.Persistent) root.DestroyNow();
        world.MarkListsDirty();
        var (name, build) = builders[index];
        Active = new SceneInfo(index, name);
        using (world.Enter())
        {
            try { build(world); }
            catch (Exception e) { world.Log.Error($"Building scene {index} '{name}' failed: {e}"); }
        }
        Loaded.Invoke(index);
    }
}

/// <summary>A scene loading in the background.</summary>
public sealed class SceneLoadOperation
{
    // Stands for the reading of a scene's content; real content loads when the builder runs.
    const float ProgressPerFrame = 0.3f;

    internal SceneLoadOperation(int index) => Index = index;

    public int Index { get; }

    public float Progress { get; private set; }

    public bool AllowSceneActivation { get; set; }

    public bool IsDone { get; private set; }

    public EventList Completed { get; } = new();

    internal bool ReadyToActivate => AllowSceneActivation && Progress >= 0.9f;

    internal void Climb() => Progress = Math.Min(0.9f, Progress + ProgressPerFrame);

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed.Invoke();
    }
}
