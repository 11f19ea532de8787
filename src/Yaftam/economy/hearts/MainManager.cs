/*
 * Finds or builds the object that carries the heart components and keeps the references in one
 * State per world. Reading Heart while no live manager is held runs FindManager and then
 * Initialize(false); the order matters, since Initialize does nothing until a heart manager has
 * been stored. Later reads return the stored manager without searching the world again.
 */
namespace Yaftam.Economy.Hearts;

/// <summary>
/// The single way to the hearts: finds the persistent "MainManager" object (or makes it from the resource of
/// that name) on first use and initialises its heart manager once per run.
/// </summary>
public static class MainManager
{
    public const string ObjectName = "MainManager";

    static readonly WorldLocal<State> state = new(() => new State());

    sealed class State
    {
        public GameObject? manager;
        public HeartManager? heart;
        public bool isInitialized;
    }

    public static GameObject? manager => state.Value.manager;

    public static bool isInitialized => state.Value.isInitialized;

    public static HeartManager Heart
    {
        get
        {
            var s = state.Value;
            if (s.heart is not { IsAlive: true })
            {
                FindManager();
                Initialize(false);
            }
            return s.heart!;
        }
    }

    public static void FindManager()
    {
        var s = state.Value;
        var world = World.Current ?? throw new InvalidOperationException("Hearts need a running world.");
        s.manager = world.Find(ObjectName) ?? CreateManager(world);
        s.heart = s.manager.GetComponent<HeartManager>() ?? s.manager.AddComponent<HeartManager>();
        // HeartManager.Init looks for this component, so it has to be attached before Initialize
        // runs.
        if (s.manager.GetComponent<HeartRewardSystem>() is null) s.manager.AddComponent<HeartRewardSystem>();
    }

    public static void Initialize(bool overwrite)
    {
        var s = state.Value;
        if (s.heart is null) return;
        if (s.isInitialized && !overwrite) return;
        // Set before Init, so an Initialize(false) reached from inside the loading returns instead
        // of starting it again.
        s.isInitialized = true;
        s.heart.Init();
    }

    static GameObject CreateManager(World world)
    {
        GameObject made;
        if (world.Resources.Exists(ObjectName) && world.Resources.Load<GameObject>(ObjectName) is { } template)
            made = world.Instantiate(template);
        else
        {
            made = new GameObject(ObjectName);
            made.AddComponent<HeartManager>();
            made.AddComponent<HeartRewardSystem>();
        }
        // FindManager searches by this name, so the object needs it whether it came from the
        // resource or was built here.
        made.Name = ObjectName;
        world.KeepAcrossScenes(made);
        return made;
    }
}
