using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

/// <summary>
/// The cell template "Prefabs/UI/Cell": a cell-sized back sprite with a touch collider, and the objects of
/// its goal marker and front-tile obstacles, hidden until a cell's set-up shows them.
/// </summary>
public static class CellTemplate
{
    public const string Path = "Prefabs/UI/Cell";

    /// <summary>The atlas the cell's sprites draw from.</summary>
    public const string AtlasPath = "Atlas/Board";

    public const string GoalDown = "GoalTile/GoalTile_D";
    public const string Prison = "MissionObj/Prison";
    public const string PrisonFront = "MissionObj/Prison/FrontTile";
    public const string Cave = "MissionObj/Cave";
    public const string CaveDoor = "MissionObj/Cave/Door";
    public const string GoldBarBackground = "MissionObj/BigCellBG";
    public const string GoldBar = "MissionObj/GoldBar";
    public const string GoldBar9 = "MissionObj/GoldBar_9";
    public const string ComboLight = "MissionObj/ComboLight";

    public static void Register(World world) => world.Templates.Register(Path, Build);

    public static Node Build(World world)
    {
        var atlas = world.Resources.HasLoader<Atlas>() ? world.Resources.Load<Atlas>(AtlasPath) : null;
        var cell = world.CreateNode("Cell");
        var back = cell.AddComponent<Sprite>();
        back.Atlas = atlas;
        back.SetSize(Constant.CELL_WIDTH, Constant.CELL_HEIGHT);
        cell.AddComponent<BoxCollider>();

        AddSprite(world, cell, GoalDown, atlas).SpriteName = "Goalspot";
        AddSprite(world, cell, PrisonFront, atlas);
        AddSprite(world, cell, CaveDoor, atlas).Kind = SpriteKind.Filled;
        foreach (var path in new[] { GoldBarBackground, GoldBar, GoldBar9, ComboLight }) Child(world, cell, path);
        foreach (var path in new[] { GoalDown, Prison, Cave, GoldBarBackground, GoldBar, GoldBar9, ComboLight })
            cell.Find(path)!.SetActive(false);
        return cell;
    }

    private static Sprite AddSprite(World world, Node cell, string path, Atlas? atlas)
    {
        var sprite = Child(world, cell, path).AddComponent<Sprite>();
        sprite.Atlas = atlas;
        return sprite;
    }

    // Makes the objects along the path that are not there yet.
    private static Node Child(World world, Node cell, string path)
    {
        var node = cell;
        foreach (var name in path.Split('/'))
            node = node.FindChild(name) ?? world.CreateNode(name, node);
        return node;
    }
}
