using Kelpo.Engine.Nodes;

namespace Kelpo.Game.Core;

/// <summary>
/// The one central object of the whole run. It is found in the scene or, on first access through
/// <see cref="Instance"/>, created as "GameManager Instance", initialised once and kept across scene
/// changes. The composition root binds the <see cref="GameContext"/> it lives in before anything asks for it.
/// Its operations are split by role over the subsystem folders.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public const string InstanceObjectName = "GameManager Instance";

    private static GameContext? sContext;
    private static GameManager? sInstance;
    // The scene object that Instance created, when it had to create one.
    private static Node? sInstanceObject;

    /// <summary>Installs the context that <see cref="Instance"/> finds or creates the central object in, and forgets any earlier instance.</summary>
    public static void Bind(GameContext context)
    {
        sContext = context ?? throw new ArgumentNullException(nameof(context));
        sInstance = null;
        sInstanceObject = null;
    }

    /// <summary>The bound context.</summary>
    public static GameContext Context =>
        sContext ?? throw new InvalidOperationException($"{nameof(GameManager)}.{nameof(Bind)} must be called before the game starts.");

    /// <summary>The central object: a live instance, else one found in the loaded scene objects, else a new one; Init runs on each newly found or made instance.</summary>
    public static GameManager Instance
    {
        get
        {
            if (sInstance.IsAlive()) return sInstance;
            var world = Context.World;
            sInstance = world.FindComponent<GameManager>();
            if (sInstance != null)
            {
                // After the quit the central object is only forgotten: found again, it is not set up anew.
                if (!world.QuitRequested) sInstance.Init();
                return sInstance;
            }
            sInstanceObject = world.CreateNode(InstanceObjectName);
            sInstance = sInstanceObject.AddComponent<GameManager>();
            sInstance.Init();
            return sInstance;
        }
    }

    protected override void OnCreated() => World.KeepAcrossScenes(Node);
}
