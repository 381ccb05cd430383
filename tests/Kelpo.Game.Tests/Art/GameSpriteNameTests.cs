/*
 * Runs the game's name functions over their enum values, pairs each name with what asked for it,
 * and looks it up in the committed atlases. An empty name counts as nothing to draw and is passed
 * over. Most lookups go through AssertDrawn, which checks a single atlas, while the goal test
 * accepts a name found in any of the three loaded ones.
 */
using Kelpo.Engine;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.Game.Tests.Art;

/// <summary>The sprite names the board's name functions can give, for every type and kind, are drawn.</summary>
public class GameSpriteNameTests
{
    /// <summary>
    /// A missing atlas throws instead of giving an empty set. Lazy keeps that exception, so each
    /// test that asks for the atlases fails with the same cause.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, HashSet<string>>> Atlases = new(() =>
        new[] { "Atlas/Blocks", "Atlas/Board", "Atlas/HUD" }.ToDictionary(path => path, path =>
            (AtlasSheet.Load(path) ?? throw new FileNotFoundException(path + " is missing.")).Sprites
                .Select(s => s.Name).ToHashSet(StringComparer.Ordinal)));

    [Fact]
    public void Every_tile_sprite_name_is_in_the_board_atlas()
    {
        var names = Enum.GetValues<TileType>().Select(t => (Source: t.ToString(), Name: GameManager.GetTileSpriteNameByType(t)));
        AssertDrawn("Atlas/Board", names);
    }

    [Fact]
    public void Every_block_sprite_name_is_in_the_blocks_atlas()
    {
        // Line and bomb kinds add to a colour's stem; on a type without a colour they name nothing drawn.
        string[] colours = ["Red", "Orange", "Yellow", "Green", "Blue", "Purple"];
        SBlockType[] anyType = [SBlockType.None, SBlockType.ColorBomb, SBlockType.Fish];
        // A type is coloured when its plain name is exactly one of the six colours. Such a type is
        // tried with every kind, any other with the three kinds in anyType, so a new kind is
        // covered for colours only until it is added there.
        var names = from type in Enum.GetValues<BlockType>()
                    let coloured = colours.Contains(GameManager.GetBlockSpriteNameByType(type, SBlockType.None))
                    from kind in coloured ? Enum.GetValues<SBlockType>() : anyType
                    select (Source: $"{type} {kind}", Name: GameManager.GetBlockSpriteNameByType(type, kind));
        AssertDrawn("Atlas/Blocks", names);
    }

    [Fact]
    public void Every_crayon_sprite_name_is_in_the_board_atlas()
    {
        var names = Enum.GetValues<BlockType>().Select(t => (Source: t.ToString(), Name: GameManager.GetCrayonSpriteName(t)));
        AssertDrawn("Atlas/Board", names);
    }

    [Fact]
    public void Every_sprite_and_frame_of_the_cell_template_and_every_name_a_cell_sets_is_in_the_board_atlas()
    {
        var world = new World(new WorldOptions { Log = new Kelpo.Engine.Services.MemoryLog() });
        var cell = CellTemplate.Build(world);
        var sprites = new List<Sprite>();
        // Without includeInactive, the parts of the template that are switched off would go
        // unchecked.
        cell.GetComponentsInChildren(sprites, includeInactive: true);
        var animations = new List<SpriteAnimation>();
        cell.GetComponentsInChildren(animations, includeInactive: true);
        // The fixed names are added by hand because the template's own sprites and frames need not
        // show them. The CellData constants follow a change of value, but the literals must be
        // kept in step with the game.
        var names = sprites.Select(s => (Source: Path(s.Node), Name: s.SpriteName))
            .Concat(animations.SelectMany(a => a.Frames.Select(f => (Source: Path(a.Node), Name: f))))
            .Concat(new[] { CellData.GoalSpotSprite, CellData.GoalSpotOnSprite, CellData.DefaultBackSprite, "Torch_Off", "Torch_On",
                "Prison_Lv1", "Prison_Lv2", "combolight_on", "bubble_shooter_on" }.Select(n => (Source: "a cell's look", Name: n)))
            .ToList();
        // Guards against a hollow pass: if the search of the template found next to nothing, the
        // lookup below would still succeed. The nine fixed names alone fall far short of 60.
        Assert.True(names.Count > 60, $"Only {names.Count} names found in the template.");
        AssertDrawn("Atlas/Board", names);
    }

    [Fact]
    public void Every_goal_icon_and_flight_picture_is_in_an_atlas_a_goal_draws_from()
    {
        var names = Enum.GetValues<MissionType>().Select(t => (Source: t.ToString(), Name: GameManager.GetMissionIconByMissionType(t)))
            .Concat(Enum.GetValues<BlockType>().Select(t => (Source: "block goal " + t, Name: GameManager.GetBlockNameByType(t))))
            .Concat(new[] { "Bag_Coin", "Torch_Lamp", "combo_eye", "Goal_Check" }.Select(n => (Source: "a flight or an entry", Name: n)))
            .Concat(new[] { "1x2", "2x1", "2x2", "3x3" }.Select(n => (Source: "a painting flight", Name: "Painting_" + n)))
            .ToList();
        // Distinct folds the repeated lines that arise when the same source asks for the same name
        // twice.
        var missing = names.Where(n => n.Name.Length > 0 && !Atlases.Value.Values.Any(a => a.Contains(n.Name)))
            .Select(n => $"{n.Name} (for {n.Source})").Distinct().ToList();
        Assert.True(missing.Count == 0, "Not in any atlas a goal draws from:\n" + string.Join('\n', missing));
        // The lookup above skips empty names, so this makes sure the other goal types do give an
        // icon. None, DisColor and the values from fSlate_Red to fSlate_Purple are exempt; the
        // range goes by numeric value, so a member placed between those two would be exempt as
        // well.
        Assert.All(Enum.GetValues<MissionType>().Where(t => t is not (MissionType.None or MissionType.DisColor) && t is < MissionType.fSlate_Red or > MissionType.fSlate_Purple),
            t => Assert.NotEqual("", GameManager.GetMissionIconByMissionType(t)));
    }

    /// <summary>
    /// Recurses up to the root, so the name reads from the top down: C under B under A gives
    /// "A/B/C". Within this class it hides System.IO.Path.
    /// </summary>
    private static string Path(Node node) => node.Parent == null ? node.Name : Path(node.Parent) + "/" + node.Name;

    private static void AssertDrawn(string atlas, IEnumerable<(string Source, string Name)> names)
    {
        // The atlas must be one of the three loaded above, or the indexer throws.
        var sprites = Atlases.Value[atlas];
        // Several values can share one sprite, so a missing name is reported once, with at most
        // three of its sources to keep the message short.
        var missing = names.Where(n => n.Name.Length > 0 && !sprites.Contains(n.Name))
            .GroupBy(n => n.Name).Select(g => $"{g.Key} (for {string.Join(", ", g.Select(n => n.Source).Take(3))})").ToList();
        Assert.True(missing.Count == 0, $"Not in {atlas}:\n" + string.Join('\n', missing));
    }
}
