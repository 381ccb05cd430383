using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.UI;
using Kelpo.Game.Services.Ads;
using Kelpo.Game.UI.Lobby;

namespace Kelpo.Game.Frontend;

/// <summary>The scenes before play: the logo, the first scene of the run, the title with the pool list's templates, and the lobby.</summary>
public static class FrontendScenes
{
    /// <summary>Registers the scenes; with <paramref name="directStage"/> the title's start button goes straight into that stage.</summary>
    public static void Register(World world, int? directStage = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        PoolListLayout.Register(world);
        // The ad manager starts with the logo, so it is up before any screen asks for an ad.
        world.Scenes.Register(LogoUI.SceneName, w =>
        {
            LogoLayout.Build(w);
            _ = AdmobManager.sInstance;
        });
        world.Scenes.Register(TitleUI.SceneName, w => TitleLayout.Build(w).DirectStageNo = directStage);
        LobbyLayout.Register(world);
    }

    /// <summary>A "UI Root" scaled to UI units, as every screen's scene has.</summary>
    internal static Node UIRoot(World world)
    {
        var uiRoot = world.CreateNode("UI Root");
        uiRoot.LocalScale = new Vector3(Constant.UIROOT_SCALE);
        world.CreateNode("Camera", uiRoot).AddComponent<Camera>();
        return uiRoot;
    }
}
