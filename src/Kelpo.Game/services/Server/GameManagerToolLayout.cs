using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Services.Server;

/// <summary>The server client's object, kept across scenes, with the busy indicator "GameManagerTool/LoadingCircle" under it.</summary>
public static class GameManagerToolLayout
{
    /// <summary>Makes the object unless a live one exists; it starts on the next frame.</summary>
    public static void Ensure(World world)
    {
        if (GameManagerTool.instance.IsAlive() && GameManagerTool.instance.World == world) return;
        var root = world.CreateNode(GameManagerTool.ObjectName);
        root.LocalScale = new Vector3(Constant.UIROOT_SCALE);
        var circle = world.Templates.Instantiate(LoadingCircle.TemplatePath, root)?.GetComponent<LoadingCircle>();
        root.AddComponent<GameManagerTool>().loadingCircle = circle;
    }
}
