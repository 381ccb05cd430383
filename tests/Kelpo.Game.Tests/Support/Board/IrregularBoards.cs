using System.Globalization;
using Kelpo.Game.Core;

namespace Kelpo.Game.Tests.Support.Board;

/// <summary>
/// Random stages whose boards are anything but plain, for soaks: holes, falls that skip over a hole, closed
/// chains, cells that are a chain by themselves, ice and prisons, every single special, empty cells, flows in
/// any of the four directions, and a second map whose entry cells are fed from the first. With obstacles, every
/// kind of front and back tile besides: slates, ice, webs, bags, torches, caves, iron boxes, extension tiles,
/// bubble shooters, jewel dust and jewel tiles, on each map a gold bar, a crayon and a combo light, and on
/// about half of the maps a closed belt round a square of 2 x 2 cells. The map in play is <see cref="Stage.MapInPlay"/>.
/// </summary>
public static class IrregularBoards
{
    private const int Size = 9;
    private const double HoleChance = 0.12;
    private const double SkipChance = 0.5;
    private const double ClosedColumnChance = 0.15;
    private const double IceChance = 0.06;
    private const double PrisonChance = 0.04;
    private const double EmptyChance = 0.03;
    private const double LinkedStageChance = 0.3;
    public const int DefaultSpecials = 10;
    private const string UnreachableScore = "Score 0 2000000000";
    private const double ObstacleChance = 0.25;
    private const double BackObstacleChance = 0.15;
    private const double BeltChance = 0.5;

    private static readonly TileType[] FrontObstacles =
    [
        TileType.FSlateLv1, TileType.FSlateLv2, TileType.FSlateLv3, TileType.FSlateLv4, TileType.PrisonLv1, TileType.PrisonLv2,
        TileType.BlindLv1, TileType.BlindLv2, TileType.BlindLv3, TileType.BlindLv4, TileType.Multi01, TileType.Web,
        TileType.FSlate_Red, TileType.FSlate_Blue, TileType.FSlate_Green_Lv2, TileType.FSlate_Purple_Lv2, TileType.Bag, TileType.Torch_Off,
        TileType.Cave_Close, TileType.Cave_Open, TileType.IronBox_Lv1, TileType.IronBox_Lv2, TileType.MapExtend_Up, TileType.MapExtend_Left,
        TileType.BubbleShooter,
    ];

    private static readonly TileType[] BackObstacles =
        [TileType.BSlateLv1, TileType.BSlateLv2, TileType.BSlateLv3, TileType.JewelDust_Lv1, TileType.JewelDust_Lv2, TileType.JewelTile];

    // The big obstacles by their top-left piece, and the pieces of the other three cells.
    private static readonly (TileType UL, TileType UR, TileType DL, TileType DR)[] BigObstacles =
    [
        (TileType.GoldBar_UL, TileType.GoldBar_UR, TileType.GoldBar_DL, TileType.GoldBar_DR),
        (TileType.Crayon_UL_5, TileType.Crayon_UR, TileType.Crayon_DL, TileType.Crayon_DR),
        (TileType.ComboLightParent, TileType.ComboLightChild, TileType.ComboLightChild, TileType.ComboLightChild),
    ];

    /// <summary>A generated stage and the map to play on.</summary>
    public sealed record Stage(StageFixture Fixture, int MapInPlay, string Description);

    private enum Flow
    {
        Down,
        Up,
        Right,
        Left,
    }

    /// <summary>A random stage with <paramref name="specials"/> specials strewn on each map.</summary>
    public static Stage Next(Random random, int specials = DefaultSpecials, bool obstacles = false)
    {
        var flow = (Flow)random.Next(4);
        if (random.NextDouble() >= LinkedStageChance)
        {
            var map = Map(random, flow, feeder: null, specials, obstacles);
            return new Stage(new StageFixture(map.Fixture), 0, $"one map flowing {flow}");
        }
        var first = Map(random, flow, feeder: null, specials, obstacles);
        var second = Map(random, flow, feeder: first, specials, obstacles);
        return new Stage(new StageFixture(first.Fixture, second.Fixture), 1, $"two linked maps flowing {flow}");
    }

    // One map drawn in a board that flows down, then turned to its flow. A second map's chain heads are fed
    // from the last cell of the same column of the first.
    private static (MapFixture Fixture, int[] ColumnEnds) Map(Random random, Flow flow, (MapFixture Fixture, int[] ColumnEnds)? feeder, int specials, bool obstacles)
    {
        var hole = new bool[Size, Size];
        for (var x = 0; x < Size; x++)
            for (var y = 0; y < Size; y++)
                hole[x, y] = random.NextDouble() < HoleChance;
        // A cell between two holes, or a hole and an edge, is a chain by itself: make sure there is one.
        var (sx, sy) = (random.Next(Size), random.Next(1, Size));
        hole[sx, sy - 1] = true;
        hole[sx, sy] = false;
        if (sy < Size - 1) hole[sx, sy + 1] = true;

        var block = new string[Size, Size];
        var back = new string[Size, Size];
        var front = new string[Size, Size];
        var dir = new string[Size, Size];
        var columnEnds = new int[Size];
        var skippedInto = new bool[Size, Size];
        for (var x = 0; x < Size; x++)
        {
            var closed = random.NextDouble() < ClosedColumnChance;
            var headSeen = false;
            columnEnds[x] = -1;
            for (var y = 0; y < Size; y++)
            {
                block[x, y] = "0";
                front[x, y] = "0";
                if (hole[x, y])
                {
                    back[x, y] = "0";
                    dir[x, y] = "-";
                    continue;
                }
                back[x, y] = "1";
                columnEnds[x] = Index(Turn(flow, x, y));
                dir[x, y] = NextLink(random, flow, hole, skippedInto, x, y);
                var isHead = y == 0 || hole[x, y - 1] && !skippedInto[x, y];
                if (isHead && !headSeen && closed) dir[x, y] = "x_" + dir[x, y];
                else if (isHead && feeder is { } source && source.ColumnEnds[x] >= 0 && !headSeen)
                    dir[x, y] = source.ColumnEnds[x].ToString(CultureInfo.InvariantCulture) + "_" + dir[x, y];
                headSeen |= isHead;

                if (obstacles && random.NextDouble() < BackObstacleChance) back[x, y] = Value(BackObstacles[random.Next(BackObstacles.Length)]);
                var roll = random.NextDouble();
                if (obstacles && roll < ObstacleChance) front[x, y] = Value(FrontObstacles[random.Next(FrontObstacles.Length)]);
                else if (roll < IceChance) front[x, y] = ((int)TileType.BlindLv1).ToString(CultureInfo.InvariantCulture);
                else if (roll < IceChance + PrisonChance) front[x, y] = ((int)TileType.PrisonLv1).ToString(CultureInfo.InvariantCulture);
                else if (random.NextDouble() < EmptyChance) block[x, y] = ((int)BlockType.Empty).ToString(CultureInfo.InvariantCulture);
            }
        }
        if (obstacles) PlaceBigObstacles(random, flow, hole, front);
        if (obstacles && random.NextDouble() < BeltChance) PlaceBelt(random, flow, hole, front, back);
        for (var placed = 0; placed < specials;)
        {
            var (x, y) = (random.Next(Size), random.Next(Size));
            // Specials stand on ice and prisons, but never on the obstacles of their own mode.
            if (hole[x, y] || block[x, y] != "0" || obstacles && front[x, y] != "0") continue;
            var kind = random.Next(4);
            var type = kind == 3 ? BlockType.Bomb01 : BoardObjects.Colours[random.Next(5)] + 1 + kind;
            block[x, y] = ((int)type).ToString(CultureInfo.InvariantCulture);
            placed++;
        }

        var fixture = new MapFixture
        {
            Moves = 100_000,
            // A map without missions counts as met at once; this one keeps the stage in play for good.
            Missions = obstacles ? [UnreachableScore, "JewelTile 0 1", "Bag 0 3"] : [UnreachableScore],
            Block = Turned(flow, block),
            BTile = Turned(flow, back),
            FTile = Turned(flow, front),
            Dir = Turned(flow, dir),
        };
        return (fixture, columnEnds);
    }

    // Each big obstacle on a free 2 x 2 square, its pieces named by where they lie once the map is turned.
    private static void PlaceBigObstacles(Random random, Flow flow, bool[,] hole, string[,] front)
    {
        foreach (var big in BigObstacles)
        {
            if (FreeSquare(random, flow, hole, front) is not { } square) continue;
            foreach (var (cell, piece) in square)
                front[cell.X, cell.Y] = Value(piece switch
                {
                    (0, 0) => big.UL,
                    (1, 0) => big.UR,
                    (0, 1) => big.DL,
                    _ => big.DR,
                });
        }
    }

    // A belt running clockwise round a free 2 x 2 square, as it lies once the map is turned.
    private static void PlaceBelt(Random random, Flow flow, bool[,] hole, string[,] front, string[,] back)
    {
        if (FreeSquare(random, flow, hole, front) is not { } square) return;
        foreach (var (cell, piece) in square)
            back[cell.X, cell.Y] = Value(piece switch
            {
                (0, 0) => TileType.Conveyor_Right,
                (1, 0) => TileType.Conveyor_Down,
                (1, 1) => TileType.Conveyor_Left,
                _ => TileType.Conveyor_Up,
            });
    }

    // A 2 x 2 square of cells without a hole or a front tile, found in up to 20 tries: each drawn cell with
    // where it lies in the square once the map is turned; null when none is found.
    private static ((int X, int Y) Cell, (int X, int Y) Piece)[]? FreeSquare(Random random, Flow flow, bool[,] hole, string[,] front)
    {
        for (var tries = 0; tries < 20; tries++)
        {
            var (x, y) = (random.Next(Size - 1), random.Next(Size - 1));
            (int X, int Y)[] square = [(x, y), (x + 1, y), (x, y + 1), (x + 1, y + 1)];
            if (square.Any(c => hole[c.X, c.Y] || front[c.X, c.Y] != "0")) continue;
            var turned = square.Select(c => Turn(flow, c.X, c.Y)).ToArray();
            var (left, top) = (turned.Min(t => t.X), turned.Min(t => t.Y));
            return square.Select((c, k) => (c, (turned[k].X - left, turned[k].Y - top))).ToArray();
        }
        return null;
    }

    private static string Value(TileType tile) => ((int)tile).ToString(CultureInfo.InvariantCulture);

    // The cell below, or past a hole below, the next cell that is not one; nowhere at the bottom.
    private static string NextLink(Random random, Flow flow, bool[,] hole, bool[,] skippedInto, int x, int y)
    {
        if (y == Size - 1) return "-";
        if (!hole[x, y + 1]) return Index(Turn(flow, x, y + 1)).ToString(CultureInfo.InvariantCulture);
        if (random.NextDouble() >= SkipChance) return "-";
        for (var below = y + 2; below < Size; below++)
        {
            if (hole[x, below]) continue;
            skippedInto[x, below] = true;
            return Index(Turn(flow, x, below)).ToString(CultureInfo.InvariantCulture);
        }
        return "-";
    }

    private static (int X, int Y) Turn(Flow flow, int x, int y) => flow switch
    {
        Flow.Down => (x, y),
        Flow.Up => (x, Size - 1 - y),
        Flow.Right => (y, x),
        _ => (Size - 1 - y, x),
    };

    private static int Index((int X, int Y) at) => at.X + Size * at.Y;

    private static string Turned(Flow flow, string[,] drawn)
    {
        var grid = new string[Size, Size];
        for (var x = 0; x < Size; x++)
            for (var y = 0; y < Size; y++)
            {
                var (tx, ty) = Turn(flow, x, y);
                grid[tx, ty] = drawn[x, y];
            }
        return string.Join('\n', Enumerable.Range(0, Size).Select(y => string.Join(' ', Enumerable.Range(0, Size).Select(x => grid[x, y]))));
    }
}
