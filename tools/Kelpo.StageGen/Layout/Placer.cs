using Kelpo.Game.Core;

namespace Kelpo.StageGen.Layout;

/// <summary>
/// Places a goal's or an obstacle's objects on a board and names the mission that asks for them. Objects no
/// block stands under are stacked from the bottom of the columns, so that every cell above them is still fed.
/// An object hard to clear never ends up walled into a corner of the board, where few runs reach it. The amounts
/// grow with the difficulty and shrink with the share of them the stage's retuning kept.
/// </summary>
public sealed class Placer(Board board, Random random, double hard, int[] colours, double targets = 1)
{
    private static readonly TileType[] ColourSlates =
        [TileType.FSlate_Red, TileType.FSlate_Orange, TileType.FSlate_Yellow, TileType.FSlate_Green, TileType.FSlate_Blue, TileType.FSlate_Purple];

    /// <summary>An amount that grows from <paramref name="easy"/> to <paramref name="hardest"/> with the difficulty.</summary>
    public int Amount(int easy, int hardest) => Math.Max(1, (int)Math.Round((easy + (hardest - easy) * hard) * _share * targets));

    // An obstacle beside the goals comes in half the amount a goal of its kind would.
    private double _share = 1;

    public const string Belt = "Belt";
    public const string Extend = "Extend";

    /// <summary>The goal's objects, and its mission; score and block goals place nothing.</summary>
    public Mission Goal(string goal, int moves) => goal switch
    {
        "Score" => new(MissionType.Score, 0, ScoreTarget(moves)),
        "Block" => new(MissionType.Block, colours[random.Next(colours.Length)], Amount(10, 22)),
        "bSlate" => Scatter(MissionType.bSlate, Amount(6, 16), () => Back(Level(TileType.BSlateLv1, 0.5, 0.8))),
        "JewelTile" => JewelGoal(),
        "Ice" => Scatter(MissionType.Ice, Amount(6, 14), () => Front(Level(TileType.BlindLv1, 0.5, 0.75, 0.85))),
        "Prison" => Scatter(MissionType.Prison, Amount(3, 8), () => Front(hard > 0.5 && random.Next(3) == 0 ? TileType.PrisonLv2 : TileType.PrisonLv1)),
        "Multi01" => Scatter(MissionType.Multi01, Amount(2, 4), () => Front(TileType.Multi01)),
        "Web" => Bottom(MissionType.Web, Amount(2, 4), () => TileType.Web),
        "fSlate" => Bottom(MissionType.fSlate, Amount(5, 12), () => hard > 0.5 ? Level(TileType.FSlateLv2, 0.7, 0.8) : TileType.FSlateLv1),
        "FSlateColour" => ColourSlateGoal(),
        "IronBox" => Bottom(MissionType.IronBox, Amount(3, 7), () => hard > 0.7 ? TileType.IronBox_Lv2 : TileType.IronBox_Lv1),
        "Bag" => BagGoal(),
        "Torch" => Bottom(MissionType.Torch, Amount(3, 6), () => TileType.Torch_Off),
        "Cave" => Bottom(MissionType.Cave, Amount(2, 5), () => TileType.Cave_Close),
        "GoldBar" => Big(MissionType.GoldBar, 1, TileType.GoldBar_UL, TileType.GoldBar_UR, TileType.GoldBar_DL, TileType.GoldBar_DR),
        "Crayon" => Big(MissionType.Crayon, 1, CrayonParent(), TileType.Crayon_UR, TileType.Crayon_DL, TileType.Crayon_DR),
        "ComboLight" => Big(MissionType.ComboLight, Amount(1, 2), TileType.ComboLightParent, TileType.ComboLightChild, TileType.ComboLightChild, TileType.ComboLightChild),
        "Painting" => PaintingGoal(),
        "DisBlock" => Scatter(MissionType.DisBlock, Amount(4, 9), () => Block(Level(BlockType.DisBLv01, 0.5, 0.7, 0.85))),
        "DisColor" => DisColorGoal(),
        "Marble" => Scatter(MissionType.Marble, Amount(3, 7), () => Block(MarbleKind())),
        "Letter" => Scatter(MissionType.Letter, Amount(3, 6), () => Block(BlockType.Letter_Lock)),
        "Compass" => CompassGoal(),
        "Artifact" => ArtifactGoal(),
        "BubbleShooter" => ShooterGoal(),
        _ => throw new FormatException($"unknown goal \"{goal}\""),
    };

    /// <summary>An obstacle with no goal of its own.</summary>
    public void Extra(string extra)
    {
        switch (extra)
        {
            case "-": return;
            case "Ice" or "Prison" or "IronBox" or "Multi01" or "Web":
                _share = 0.5;
                Goal(extra, 0);
                _share = 1;
                return;
            case Belt: PutBelt(); return;
            case Extend: PutExtension(); return;
            case "LinePair": Pair(BlockType.RedBlock_V, BlockType.BlueBlock_H); return;
            case "LineBomb": Pair(BlockType.RedBlock_V, BlockType.YellowBlock_B); return;
            default: throw new FormatException($"unknown extra \"{extra}\"");
        }
    }

    public int ScoreTarget(int moves) => Math.Max(1, (int)Math.Round(moves * (30 + 15 * hard) * targets / 50.0)) * 50;

    private static int ColourIndex(int blockType) => (blockType - (int)BlockType.RedBlock) / 6;

    // The level of a layered object: one more level for about one object in three past each threshold of the difficulty.
    private T Level<T>(T first, params double[] thresholds) where T : struct, Enum
    {
        var level = thresholds.Count(t => hard > t && random.Next(3) == 0);
        return (T)Enum.ToObject(typeof(T), Convert.ToInt32(first) + level);
    }

    // Marbles start on or off; on the hardest stages some take two hits.
    private BlockType MarbleKind()
    {
        var on = random.Next(2) == 0;
        var strong = hard > 0.85 && random.Next(3) == 0;
        return (on, strong) switch
        {
            (true, false) => BlockType.Marble_On,
            (true, true) => BlockType.MarbleLv2_On,
            (false, false) => BlockType.Marble_Off,
            _ => BlockType.MarbleLv2_Off,
        };
    }

    // Free cells below the top row, in a random order.
    private List<(int X, int Y)> FreeCells(int fromRow = 1)
    {
        var cells = new List<(int, int)>();
        for (var y = fromRow; y < Board.Size; y++)
            for (var x = 0; x < Board.Size; x++)
                if (board.IsFree(x, y) && board.FedFrom[Board.Index(x, y)] < 0) cells.Add((x, y));
        return cells.OrderBy(_ => random.Next()).ToList();
    }

    // One object to place: what it puts on a cell, and whether it is hard to clear.
    private readonly record struct Piece(Action<int, int> Put, bool Hard);

    private Piece Front(TileType tile) => new((x, y) => board.PutFront(x, y, tile), IsHard(tile));

    private Piece Back(TileType tile) => new((x, y) => board.Back[Board.Index(x, y)] = (int)tile, IsHard(tile));

    private Piece Block(BlockType block) => new((x, y) => board.PutBlock(x, y, block), IsHard(block));

    // Hard to clear: it takes more than one hit, or only some hits clear it (a web no special breaks, which spreads
    // meanwhile; a coloured slate or pot only a match of its colour splashes).
    private static bool IsHard(TileType tile) => tile is TileType.BSlateLv2 or TileType.BSlateLv3 or >= TileType.FSlateLv2 and <= TileType.FSlateLv4
        or TileType.PrisonLv2 or >= TileType.BlindLv2 and <= TileType.BlindLv4 or TileType.Web
        or >= TileType.FSlate_Red and <= TileType.FSlate_Purple or >= TileType.FSlate_Red_Lv2 and <= TileType.FSlate_Purple_Lv2;

    private static bool IsHard(BlockType block) => block is >= BlockType.DisBLv02 and <= BlockType.DisBLv04
        or >= BlockType.DisColor_Red and <= BlockType.DisColor_Purple or BlockType.MarbleLv2_On or BlockType.MarbleLv2_Off;

    // The cells of the objects hard to clear placed so far.
    private readonly List<(int X, int Y)> _hard = [];

    // Puts the piece on the cell unless a hard object, this one or one placed before, would be left cornered (see
    // Board.IsCornered): false then, with the cell as it was.
    private bool TryPut(int x, int y, Piece piece)
    {
        var i = Board.Index(x, y);
        var (block, back, front) = (board.Block[i], board.Back[i], board.Front[i]);
        piece.Put(x, y);
        board.Taken[i] = true;
        if (piece.Hard) _hard.Add((x, y));
        if (_hard.All(h => !board.IsCornered(h.X, h.Y))) return true;
        (board.Block[i], board.Back[i], board.Front[i], board.Taken[i]) = (block, back, front, false);
        if (piece.Hard) _hard.RemoveAt(_hard.Count - 1);
        return false;
    }

    // Each object on the first free cell, in a random order, that it may take.
    private Mission Scatter(MissionType kind, int count, Func<Piece> next)
    {
        var cells = FreeCells();
        for (var placed = 0; placed < count && cells.Count > 0; placed++)
        {
            var piece = next();
            var cell = cells.FindIndex(c => TryPut(c.X, c.Y, piece));
            if (cell < 0) break;
            cells.RemoveAt(cell);
        }
        return new(kind, 0, 0);
    }

    private Mission Bottom(MissionType kind, int count, Func<TileType> tile)
    {
        Stack(count, tile);
        return new(kind, 0, 0);
    }

    // Column stacks from the bottom: each tile goes on the lowest free cell of a column whose cells below hold no
    // block; the number placed.
    private int Stack(int count, Func<TileType> tile)
    {
        for (var placed = 0; placed < count; placed++)
        {
            var columns = Enumerable.Range(0, Board.Size).OrderBy(_ => random.Next()).ToList();
            var spots = columns.Select(x => (X: x, Y: LowestFree(x))).Where(c => c.Y >= Board.Size - 3).ToList();
            if (spots.Count == 0) return placed;
            var piece = Front(tile());
            if (!spots.Any(c => TryPut(c.X, c.Y, piece))) return placed;
        }
        return count;
    }

    private int LowestCell(int x)
    {
        for (var y = Board.Size - 1; y >= 0; y--)
            if (board.Present[Board.Index(x, y)]) return y;
        return -1;
    }

    // The lowest free cell of the column over cells that hold no block; none when a cell below holds one (a tile
    // over it would cut it off from the blocks falling in) or the column has a hole.
    private int LowestFree(int x)
    {
        for (var y = Board.Size - 1; y >= 0; y--)
        {
            var i = Board.Index(x, y);
            if (!board.Present[i]) return -1;
            if (board.IsFree(x, y)) return y;
            if (CellKinds.IsBlockCapable((TileType)board.Back[i], (TileType)board.Front[i])) return -1;
        }
        return -1;
    }

    // 2 x 2 objects on the two bottom rows, side by side (a pick that overlaps one taken is dropped).
    private Mission Big(MissionType kind, int count, TileType ul, TileType ur, TileType dl, TileType dr)
    {
        foreach (var x in BigSpots(count))
        {
            board.PutFront(x, 7, ul);
            board.PutFront(x + 1, 7, ur);
            board.PutFront(x, 8, dl);
            board.PutFront(x + 1, 8, dr);
        }
        return new(kind, 0, 0);
    }

    private IEnumerable<int> BigSpots(int count) =>
        new[] { 0, 2, 4, 6, 7 }.Where(x => board.IsFree(x, 7) && board.IsFree(x + 1, 7) && board.IsFree(x, 8) && board.IsFree(x + 1, 8))
            .OrderBy(_ => random.Next()).Take(count)
            .Aggregate(new List<int>(), (kept, x) => { if (kept.All(k => Math.Abs(k - x) >= 2)) kept.Add(x); return kept; });

    // Jewel tiles on every cell but a band of rows at the bottom, which matches beside them turn.
    private Mission JewelGoal()
    {
        var rows = Amount(2, 3);
        for (var y = 0; y < Board.Size - rows; y++)
            for (var x = 0; x < Board.Size; x++)
                if (board.IsFree(x, y)) board.Back[Board.Index(x, y)] = (int)TileType.JewelTile;
        return new(MissionType.JewelTile, 0, 0);
    }

    // Five colours of crayon when every one of them is on the board (there is no orange crayon), else one that is.
    private TileType CrayonParent()
    {
        int[] crayons = [(int)BlockType.RedBlock, (int)BlockType.YellowBlock, (int)BlockType.GreenBlock, (int)BlockType.BlueBlock, (int)BlockType.PurpleBlock];
        if (crayons.All(colours.Contains)) return TileType.Crayon_UL_5;
        var colour = crayons.Where(colours.Contains).ToArray()[random.Next(crayons.Count(colours.Contains))];
        return (TileType)((int)TileType.Crayon_UL_R + Array.IndexOf(crayons, colour));
    }

    private Mission BagGoal()
    {
        var bags = Stack(Amount(2, 4), () => TileType.Bag);
        return new(MissionType.Bag, 0, bags * 2);
    }

    // A painting over four cells of jewel dust, uncovered once the dust is gone.
    private Mission PaintingGoal()
    {
        foreach (var x in BigSpots(1))
        {
            foreach (var (dx, dy) in new[] { (0, 0), (1, 0), (0, 1), (1, 1) })
            {
                board.Back[Board.Index(x + dx, 7 + dy)] = (int)(hard > 0.5 ? TileType.JewelDust_Lv2 : TileType.JewelDust_Lv1);
                board.Taken[Board.Index(x + dx, 7 + dy)] = true;
            }
            board.Front[Board.Index(x, 7)] = (int)TileType.Painting_2x2;
        }
        return new(MissionType.Painting, 0, 0);
    }

    // Slates of one colour of the stage; on the hardest stages some take two matches.
    private Mission ColourSlateGoal()
    {
        var colour = ColourIndex(colours[random.Next(colours.Length)]);
        return Bottom(MissionType.fSlate, Amount(5, 10), () => hard > 0.85 && random.Next(3) == 0
            ? TileType.FSlate_Red_Lv2 + colour : ColourSlates[colour]);
    }

    private Mission DisColorGoal()
    {
        var colour = colours[random.Next(colours.Length)];
        var pot = (BlockType)((int)BlockType.DisColor_Red + ColourIndex(colour));
        Scatter(MissionType.DisColor, Amount(3, 7), () => Block(pot));
        return new(MissionType.DisColor, (int)pot, 0);
    }

    // Compasses held under ice, freed when the ice breaks.
    private Mission CompassGoal()
    {
        var count = Amount(2, 4);
        var cells = FreeCells().Take(count).ToList();
        foreach (var (x, y) in cells)
        {
            board.PutBlock(x, y, BlockType.Compass);
            board.PutFront(x, y, TileType.BlindLv1);
        }
        return new(MissionType.Compass, 0, cells.Count);
    }

    // Artifacts of one of the two kinds on the second row, brought down to the goal cells of the bottom row.
    private Mission ArtifactGoal()
    {
        var count = Amount(1, 3);
        var second = hard > 0.6 && random.Next(2) == 0;
        var placed = 0;
        foreach (var x in Enumerable.Range(0, Board.Size).OrderBy(_ => random.Next()))
        {
            if (placed == count) break;
            if (!board.IsFree(x, 1)) continue;
            board.PutBlock(x, 1, second ? BlockType.Artifact_B : BlockType.Artifact);
            placed++;
        }
        // The goal is the lowest cell of each column, where an artifact comes to rest whatever the board's outline.
        for (var x = 0; x < Board.Size; x++)
            if (LowestCell(x) is var y and >= 0 && board.IsFree(x, y))
            {
                board.Back[Board.Index(x, y)] = (int)TileType.Goal;
                board.Taken[Board.Index(x, y)] = true;
            }
        return new(second ? MissionType.Artifact_B : MissionType.Artifact, 0, placed);
    }

    // A bubble shooter on the top row: the cell under it is the column's entry.
    private Mission ShooterGoal()
    {
        var x = new[] { 4, 3, 5, 2, 6 }.First(c => board.IsFree(c, 0) && board.IsFree(c, 1));
        board.PutFront(x, 0, TileType.BubbleShooter);
        board.Block[Board.Index(x, 1)] = (int)BlockType.Empty;
        return new(MissionType.BubbleShooter, 0, Amount(2, 3));
    }

    // The closed belt of twelve cells round the middle, turning one way or the other.
    private static readonly (int X, int Y, TileType Tile)[] Clockwise =
    [
        (2, 2, TileType.Conveyor_UpRight), (3, 2, TileType.Conveyor_Right), (4, 2, TileType.Conveyor_Right), (5, 2, TileType.Conveyor_RightDown),
        (2, 3, TileType.Conveyor_Up), (5, 3, TileType.Conveyor_Down), (2, 4, TileType.Conveyor_Up), (5, 4, TileType.Conveyor_Down),
        (2, 5, TileType.Conveyor_LeftUp), (3, 5, TileType.Conveyor_Left), (4, 5, TileType.Conveyor_Left), (5, 5, TileType.Conveyor_DownLeft),
    ];

    private static readonly (int X, int Y, TileType Tile)[] Anticlockwise =
    [
        (2, 2, TileType.Conveyor_LeftDown), (3, 2, TileType.Conveyor_Left), (4, 2, TileType.Conveyor_Left), (5, 2, TileType.Conveyor_UpLeft),
        (2, 3, TileType.Conveyor_Down), (5, 3, TileType.Conveyor_Up), (2, 4, TileType.Conveyor_Down), (5, 4, TileType.Conveyor_Up),
        (2, 5, TileType.Conveyor_DownRight), (3, 5, TileType.Conveyor_Right), (4, 5, TileType.Conveyor_Right), (5, 5, TileType.Conveyor_RightUp),
    ];

    private void PutBelt()
    {
        var belt = random.Next(2) == 0 ? Clockwise : Anticlockwise;
        if (!belt.All(b => board.IsFree(b.X, b.Y))) return;
        foreach (var (x, y, tile) in belt)
        {
            board.Back[Board.Index(x, y)] = (int)tile;
            board.Taken[Board.Index(x, y)] = true;
        }
    }

    // Missing cells along the bottom, each restored by a match beside it on its open side: the middle of the bottom
    // row from the row above, its ends from the cell beside them. They hold no block, so nothing above waits on them.
    private void PutExtension()
    {
        var middle = Amount(3, 5);
        foreach (var x in new[] { 4, 3, 5, 2, 6 }.Take(middle))
            if (board.IsFree(x, 8) && board.IsFree(x, 7)) TryPut(x, 8, Front(TileType.MapExtend_Down));
        if (board.IsFree(0, 8) && board.IsFree(1, 8)) TryPut(0, 8, Front(TileType.MapExtend_Left));
        if (board.IsFree(8, 8) && board.IsFree(7, 8)) TryPut(8, 8, Front(TileType.MapExtend_Right));
    }

    private void Pair(BlockType a, BlockType b)
    {
        board.PutBlock(3, 4, a);
        board.PutBlock(4, 4, b);
    }
}
