using Kelpo.Game.Core;

namespace Kelpo.StageGen.Layout;

/// <summary>One 9 x 9 map being laid out: its cells, the block, back and front tile of each, and the fall links.</summary>
public sealed class Board
{
    public const int Size = 9;
    public const int Cells = Size * Size;

    public readonly bool[] Present = Enumerable.Repeat(true, Cells).ToArray();
    public readonly int[] Block = new int[Cells];
    public readonly int[] Back = Enumerable.Repeat((int)TileType.Normal, Cells).ToArray();
    public readonly int[] Front = new int[Cells];
    // Cells something was placed on, so that no two objects share one.
    public readonly bool[] Taken = new bool[Cells];
    // A cell fed from cell L of the previous map (L_ links), or -1.
    public readonly int[] FedFrom = Enumerable.Repeat(-1, Cells).ToArray();

    public static int Index(int x, int y) => x + Size * y;

    public bool IsFree(int x, int y) => x is >= 0 and < Size && y is >= 0 and < Size && Present[Index(x, y)] && !Taken[Index(x, y)];

    /// <summary>Whether a block that matches stands on the cell: one its tiles let a block onto, holding a coloured block or none yet.</summary>
    public bool HoldsMatchingBlock(int x, int y)
    {
        if (x is < 0 or >= Size || y is < 0 or >= Size || !Present[Index(x, y)]) return false;
        var i = Index(x, y);
        return CellKinds.IsBlockCapable((TileType)Back[i], (TileType)Front[i]) && Block[i] is (int)BlockType.Random or >= (int)BlockType.RedBlock and <= (int)BlockType.PurpleBlock_E;
    }

    /// <summary>
    /// Walled in on one side across and on one side up or down (by the board's edge, a hole or a cell no matching
    /// block stands on): at most one run of three each way passes through the cell, and two of its sides at most
    /// can splash it.
    /// </summary>
    public bool IsCornered(int x, int y) =>
        (!HoldsMatchingBlock(x - 1, y) || !HoldsMatchingBlock(x + 1, y)) && (!HoldsMatchingBlock(x, y - 1) || !HoldsMatchingBlock(x, y + 1));

    public void Remove(int x, int y)
    {
        var i = Index(x, y);
        Present[i] = false;
        Back[i] = (int)TileType.None;
        Block[i] = (int)BlockType.Empty;
    }

    /// <summary>Puts a front tile on a free cell; a tile no block may stand under leaves the cell without one.</summary>
    public void PutFront(int x, int y, TileType tile)
    {
        var i = Index(x, y);
        Front[i] = (int)tile;
        Taken[i] = true;
        if (!CellKinds.IsBlockCapable((TileType)Back[i], tile)) Block[i] = (int)BlockType.Empty;
    }

    public void PutBlock(int x, int y, BlockType block)
    {
        Block[Index(x, y)] = (int)block;
        Taken[Index(x, y)] = true;
    }

    /// <summary>Where each cell's block falls: the next cell of its column below, past holes; none at the bottom.</summary>
    public string Fall(int i)
    {
        var prefix = FedFrom[i] >= 0 ? FedFrom[i] + "_" : "";
        if (!Present[i] || Front[i] == (int)TileType.BubbleShooter) return prefix + "-1";
        var (x, y) = (i % Size, i / Size);
        for (var below = y + 1; below < Size; below++)
            if (Present[Index(x, below)]) return prefix + Index(x, below);
        return prefix + "-1";
    }
}
