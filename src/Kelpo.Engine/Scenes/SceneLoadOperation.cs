namespace Kelpo.Engine.Scenes;

/// <summary>
/// An asynchronous scene load. Progress climbs to 0.9 over a few frames while the old scene stays
/// active; the switch happens at the end of the first frame after that in which
/// <see cref="AllowSceneActivation"/> is true.
/// </summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    /// <summary>The scene being loaded.</summary>
    public string SceneName { get; }

    /// <summary>When false, the load waits at 0.9 progress.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>True once the scene has loaded and waits only for activation.</summary>
    public bool IsLoaded => FramesLoaded >= SceneManager.AsyncLoadFrames;

    internal int FramesLoaded { get; set; }
}
