using System.Globalization;
using Kelpo.Game.Core;
using Kelpo.StageGen.Design;
using Kelpo.StageGen.Layout;

namespace Kelpo.StageGen;

/// <summary>A generated map: its name, its table row and its five layers as the cell file holds them.</summary>
public sealed record GeneratedMap(string Name, MapData Row, string[][] CellLines, string Comment);

/// <summary>A generated stage: its maps in play order, their start points and the moves the design gave it.</summary>
public sealed record GeneratedStage(int Number, IReadOnlyList<GeneratedMap> Maps, int[] StartPoints, int DesignMoves);

/// <summary>Builds a stage from its band of the design table, the same way every time for the same design.</summary>
public static class StageBuilder
{
    private static readonly int[] ColourBlocks =
        [(int)BlockType.RedBlock, (int)BlockType.OrangeBlock, (int)BlockType.YellowBlock, (int)BlockType.GreenBlock, (int)BlockType.BlueBlock, (int)BlockType.PurpleBlock];

    // Goals whose objects go on the first map only: paintings and combo lights are set up there only, a shooter on
    // a later map would shoot at the first, and gold bars, crayons and caves are counted over every map at once.
    private static readonly HashSet<string> FirstMapOnly = ["Painting", "ComboLight", "BubbleShooter", "GoldBar", "Crayon", "Cave"];

    public static GeneratedStage Build(int stage, Band band, StageTuning tuning)
    {
        var random = new Random(stage * 7919);
        var hard = Difficulty.Of(stage, band.Hard);
        var goals = Band.Pick(band.Goals, stage, band.First);
        var extra = Band.Pick(band.Extras, stage, band.First);
        var shape = Band.Pick(band.Shapes, stage, band.First);
        var layout = Band.Pick(band.Maps, stage, band.First);
        var colourCount = Band.Pick(band.Colours, stage, band.First);
        var mapCount = layout == "1" ? 1 : 2;
        var designMoves = DesignMoves(hard, mapCount);
        var moves = designMoves + tuning.ExtraMoves;
        var targets = tuning.TargetPercent / (double)StageTuning.FullTargets;
        // A band's colours are a run of the six starting at a place the stage picks.
        var start = random.Next(ColourBlocks.Length);
        var colours = Enumerable.Range(0, colourCount).Select(k => ColourBlocks[(start + k) % ColourBlocks.Length]).ToArray();

        var maps = new List<GeneratedMap>();
        Board? previous = null;
        for (var m = 0; m < mapCount; m++)
        {
            var board = new Board();
            Shapes.Cut(board, shape);
            if (layout == "down" && previous != null) LinkBelow(previous, board);
            var placer = new Placer(board, random, hard, colours, targets);
            // The stage's goals are the first map's, judged on the map in play: every map carries their objects but those above.
            // A belt needs its twelve cells free, so it goes first, and only on the first map (the only one whose
            // belts move); other obstacles fill in after the goals.
            if (extra == Placer.Belt && m == 0) placer.Extra(extra);
            var missions = goals.Where(g => m == 0 || !FirstMapOnly.Contains(g)).Select(g => placer.Goal(g, designMoves)).ToList();
            if (extra != Placer.Belt) placer.Extra(extra);
            // Warp arrows mark the cells that hand their blocks down to the next map (a jewel tile goal counts every
            // back tile that is not one, so its maps keep plain cells).
            if (layout == "down" && m < mapCount - 1 && !goals.Contains("JewelTile")) MarkExits(board);
            var mapMoves = m == 0 ? moves - (mapCount - 1) * (moves / mapCount) : moves / mapCount;
            var name = MapName(stage, m);
            var comment = $"Stage {stage}{(mapCount > 1 ? $", map {m + 1} of {mapCount}" : "")}: {string.Join(" and ", goals)}" +
                          $"{(extra == "-" ? "" : ", with " + extra)}, {shape} board, {colourCount} colours, difficulty {hard.ToString("F2", CultureInfo.InvariantCulture)}.";
            maps.Add(new GeneratedMap(name, Row(name, mapMoves, m == 0 ? missions : [], placer.ScoreTarget(designMoves), colours), CellLines(board), comment));
            previous = board;
        }
        var points = layout == "down" ? new[] { 1, 4 } : new[] { 1, 2 };
        return new GeneratedStage(stage, maps, points.Take(mapCount).ToArray(), designMoves);
    }

    /// <summary>The moves of a stage before retuning: the difficulty's, and more for two maps.</summary>
    public static int DesignMoves(double hard, int mapCount) => (int)Math.Round(Difficulty.Moves(hard) * (mapCount == 1 ? 1 : 1.6));

    public static string MapName(int stage, int map) =>
        "s" + stage.ToString("D3", CultureInfo.InvariantCulture) + (map == 0 ? "" : "_" + (char)('a' + map));

    // The top cells of each column of the map below are fed from the bottom cells of the map above.
    private static void LinkBelow(Board above, Board below)
    {
        for (var x = 0; x < Board.Size; x++)
        {
            var from = Enumerable.Range(0, Board.Size).Reverse().Select(y => Board.Index(x, y)).FirstOrDefault(i => above.Present[i], -1);
            var to = Enumerable.Range(0, Board.Size).Select(y => Board.Index(x, y)).FirstOrDefault(i => below.Present[i], -1);
            if (from >= 0 && to >= 0) below.FedFrom[to] = from;
        }
    }

    // The lowest cell of each column, which feeds the map below, shows a downward warp when it is a plain, open cell.
    private static void MarkExits(Board board)
    {
        for (var x = 0; x < Board.Size; x++)
        {
            var exit = Enumerable.Range(0, Board.Size).Reverse().Select(y => Board.Index(x, y)).FirstOrDefault(i => board.Present[i], -1);
            if (exit >= 0 && board.Back[exit] == (int)TileType.Normal && board.Front[exit] == (int)TileType.None) board.Back[exit] = (int)TileType.Warp_Down;
        }
    }

    private static MapData Row(string name, int moves, IReadOnlyList<Mission> missions, int score, int[] colours)
    {
        var row = new MapData { mName = name, miMoveCount = moves, miS_Count = score };
        for (var k = 0; k < MapData.MissionSlots; k++)
        {
            var mission = k < missions.Count ? missions[k] : default;
            row.m_ListMissionType.Add(mission.Kind);
            row.miM_Value[k] = mission.Value;
            row.miM_Count[k] = mission.Count;
        }
        for (var c = 0; c < MapData.ColourCount; c++) row.miPossibleBlock[c] = colours.Contains(ColourBlocks[c]) ? 1 : 0;
        return row;
    }

    // Per row y, one line each of block, back tile, front tile, fall link and warp.
    private static string[][] CellLines(Board board)
    {
        var lines = new List<string[]>();
        for (var y = 0; y < Board.Size; y++)
        {
            var cells = Enumerable.Range(0, Board.Size).Select(x => Board.Index(x, y)).ToArray();
            lines.Add(cells.Select(i => Format(board.Block[i])).ToArray());
            lines.Add(cells.Select(i => Format(board.Back[i])).ToArray());
            lines.Add(cells.Select(i => Format(board.Front[i])).ToArray());
            lines.Add(cells.Select(board.Fall).ToArray());
            lines.Add(cells.Select(_ => "0").ToArray());
        }
        return lines.ToArray();
    }

    private static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
}
