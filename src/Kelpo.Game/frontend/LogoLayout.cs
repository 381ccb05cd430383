using Kelpo.Engine;
using Kelpo.Engine.UI;
using Kelpo.Game.Services.Server;
using Kelpo.Game.UI;

namespace Kelpo.Game.Frontend;

/// <summary>
/// The logo scene: "UI Root/LogoUI", the game's emblem and name on the deep night blue of the title, and the
/// game server's client, which the logo scene starts once for the run.
/// </summary>
internal static class LogoLayout
{
    public static void Build(World world)
    {
        var kit = new LayoutKit(world, TitleLayout.AtlasPath);
        var root = kit.Node("LogoUI", FrontendScenes.UIRoot(world));
        root.AddComponent<Panel>().Depth = TitleLayout.Depth;
        var back = kit.Sprite(kit.Node("Background", root), "Logo_Background", 760f, 1360f);
        back.Kind = SpriteKind.Simple;
        back.Depth = -20;
        var mark = kit.Sprite(kit.Node("Mark", root, 0f, 90f), "Logo_Mark", 300f, 300f);
        mark.Kind = SpriteKind.Simple;
        var name = kit.Sprite(kit.Node("Name", root, 0f, -130f), "Title_Logo", 420f, 168f);
        name.Kind = SpriteKind.Simple;
        name.Depth = 1;
        root.AddComponent<LogoUI>();
        GameManagerToolLayout.Ensure(world);
    }
}
