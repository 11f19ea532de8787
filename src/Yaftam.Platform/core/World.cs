using Yaftam.Platform.Input;

namespace Yaftam.Platform.Core;

/// <summary>Points in a frame where engine systems (physics, tweens, the settings store, …) run.</summary>
public enum FramePhase
{
    /// <summary>After time advanced, before any behaviour hook.</summary>
    FrameStart,
    /// <summary>After behaviours' fixed steps, once per fixed step.</summary>
    FixedStep,
    /// <summary>After every-frame hooks, timed calls and routines.</summary>
    AfterFrame,
    /// <summary>After after-frame hooks: the place to build what is drawn.</summary>
    LateFrame,
    /// <summary>After destruction and scene loads: the frame's writes are committed here.</summary>
    FrameEnd,
}

/// <summary>
/// One game run: the scene graph, time, the log, chance, scenes, resources, input and the engine services.
/// All of it is stepped on one thread by <see cref="Step"/>; nothing here reads the machine's clock.
/// </summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic] static World? current;

    readonly List<(FramePhase Phase, int Order, Action Run)> systems = new();
    double fixedAccumulator;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Clock = options.Clock ?? new SystemWallClock();
        Random = new GameRandom(options.Seed ?? Environment.TickCount);
        Log = new Log(() => Time.FrameCount, options.LogSinks.ToArray());
        Scenes = new SceneManager(this);
        Resources = new ResourceRegistry(this);
        current ??= this;
    }

    /// <summary>The world stepping on this thread (or the last one made on it).</summary>
    public static World? Current => current;

    public GameTime Time { get; } = new();

    public IWallClock Clock { get; }

    public Log Log { get; }

    public GameRandom Random { get; }

    public SceneManager Scenes { get; }

    public ResourceRegistry Resources { get; }

    public InputState Input { get; set; } = new();

    public Screen Screen { get; } = new();

    /// <summary>Engine services by type: the settings store, the mixer, the web client, …</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>True between the start and the end of <see cref="Step"/>.</summary>
    public bool InFrame { get; private set; }

    internal Dictionary<object, object?> Locals { get; } = new();

    /// <summary>Root objects of the loaded scene and of the objects that survive scene loads, in sibling order.</summary>
    internal List<GameObject> Roots { get; } = new();

    public IReadOnlyList<GameObject> RootObjects => Roots;

    /// <summary>Makes this world current on the calling thread until the returned scope is disposed.</summary>
    public Scope Enter()
    {
        var previous = current;
        current = this;
        return new Scope(previous);
    }

    /// <summary>Runs an engine system at a phase of every frame; lower order runs first.</summary>
    public void AddSystem(FramePhase phase, Action run, int order = 0)
    {
        systems.Add((phase, order, run));
        systems.Sort((a, b) => a.Phase != b.Phase ? a.Phase.CompareTo(b.Phase) : a.Order.CompareTo(b.Order));
    }

    /// <summary>Steps one frame of <paramref name="realSeconds"/> real seconds.</summary>
    public void Step(float realSeconds)
    {
        using var scope = Enter();
        InFrame = true;
        try
        {
            Time.Advance(realSeconds);
            RunSystems(FramePhase.FrameStart);
            RunStarts();
            RunFixedSteps();
            RunHook(frameList, static b => b.RunFrame(), Behaviour.FrameHook);
            RunScheduledCalls();
            RunRoutines(endOfFramePass: false);
            RunSystems(FramePhase.AfterFrame);
            RunHook(afterFrameList, static b => b.RunAfterFrame(), Behaviour.AfterFrameHook);
            RunSystems(FramePhase.LateFrame);
            RunRoutines(endOfFramePass: true);
            RunDestroys();
            Scenes.RunPendingLoad();
            CompactLists();
        }
        finally
        {
            InFrame = false;
        }
        RunSystems(FramePhase.FrameEnd);
    }

    void RunFixedSteps()
    {
        float step = Time.FixedDeltaTime;
        if (step <= 0) return;
        fixedAccumulator += Time.DeltaTime;
        int count = 0;
        while (fixedAccumulator + 1e-7 >= step && count < Time.MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= step;
            Time.FixedTime += step;
            count++;
            RunHook(fixedList, static b => b.RunFixedStep(), Behaviour.FixedStepHook);
            RunSystems(FramePhase.FixedStep);
        }
        if (count == Time.MaxFixedStepsPerFrame) fixedAccumulator = Math.Min(fixedAccumulator, step);
    }

    void RunSystems(FramePhase phase)
    {
        // Systems are added at start-up; one added meanwhile starts with the next frame.
        int count = systems.Count;
        for (int i = 0; i < count && i < systems.Count; i++)
        {
            var system = systems[i];
            if (system.Phase != phase) continue;
            try { system.Run(); }
            catch (Exception e) { Log.Error($"Engine system at {phase} failed: {e}"); }
        }
    }

    internal static void LogListenerFailure(Exception e)
    {
        if (current is { } world) world.Log.Error($"A listener threw: {e}");
        else Console.Error.WriteLine($"[error] A listener threw: {e}");
    }

    public void Dispose()
    {
        Services.DisposeAll();
        if (current == this) current = null;
    }

    /// <summary>Restores the thread's previous world when disposed; a struct, so a frame allocates nothing for it.</summary>
    public readonly struct Scope(World? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }
}

public sealed class WorldOptions
{
    public IWallClock? Clock { get; init; }
    public int? Seed { get; init; }
    public List<ILogSink> LogSinks { get; init; } = new() { new ConsoleLogSink() };
}
