using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// The jewel tiles of the JewelTile mission: whether a blast reaches one, and whether a cell it clears may turn.
// Every reach test but the colour-bomb booster's is false on a stage without a JewelTile slot.
public sealed partial class GameManager
{
    /// <summary>(x, y) lies on the board and its cell of the map in play is a jewel tile.</summary>
    public bool IsJewelTile(int iX, int iY) =>
        IsValidCellIndex(iX, iY) && GetCellData(GetIdx(iX, iY)) is { mBType: TileType.JewelTile };

    /// <summary>Whether a cell a blast hits may turn into a jewel tile; plays its sparkle when it may.</summary>
    public bool CheckPossibleBreeding(CellData _cell)
    {
        if (_cell == null || _cell.mBType != TileType.Normal) return false;
        if (_cell.mFType is TileType.Bag or TileType.Torch_Off or TileType.Torch_On or TileType.BubbleShooter
            or >= TileType.MapExtend_Up and <= TileType.MapExtend_Right) return false;
        BoardFeedback?.AddPangEffect(EffectType.jeweltile_particle, _cell.Node.WorldPosition, CellData.TilePangScale, 0f);
        return true;
    }

    /// <summary>Whether the blast of a single special of kind <paramref name="type"/> on the block's cell reaches a jewel tile.</summary>
    public bool IsExistJewelTileBlockInSBlockPang(BlockData block, SBlockType type)
    {
        if (!HasJewelTileSlot()) return false;
        var (x, y) = GetXY(block.miCellIdx);
        return type switch
        {
            SBlockType.VLine => AnyInColumns(x, x),
            SBlockType.HLine => AnyInRows(y, y),
            SBlockType.Bomb => AnyAround(x, y, 1) || IsJewelTile(x - 2, y) || IsJewelTile(x + 2, y) || IsJewelTile(x, y - 2) || IsJewelTile(x, y + 2),
            SBlockType.ColorBomb => AnyBlockOnJewelTile(block.mType),
            _ => false,
        };
    }

    /// <summary>The block's own cell, or either cell of the last swap, is a jewel tile.</summary>
    public bool IsExistJewelTileBlockInSBlockPang(BlockData block) =>
        IsJewelTileAt(block.miCellIdx) || IsJewelTileAt(miMovedIdx1) || IsJewelTileAt(miMovedIdx2);

    /// <summary>Whether the blast of combination <paramref name="type"/> fired from the block's cell reaches a jewel tile.</summary>
    public bool IsExistbJewelTileBlockInSpecialPang(BlockData block, SPangType type) =>
        IsExistbJewelTileBlockInSpecialPang(GetXY(block.miCellIdx), block.mType, type);

    /// <summary>Whether the blast of combination <paramref name="type"/> fired from the cell, with the block on it, reaches a jewel tile.</summary>
    public bool IsExistbJewelTileBlockInSpecialPang(CellData cell, SPangType type) =>
        IsExistbJewelTileBlockInSpecialPang((cell.miX, cell.miY), GetBlockData(cell.miIdx)?.mType ?? BlockType.None, type);

    private bool IsExistbJewelTileBlockInSpecialPang((int X, int Y) at, BlockType colour, SPangType type)
    {
        if (!HasJewelTileSlot()) return false;
        var (x, y) = at;
        return type switch
        {
            SPangType.LineX2 => AnyInColumns(x, x) || AnyInRows(y, y),
            SPangType.LineBomb => AnyInColumns(x - 1, x + 1) || AnyInRows(y - 1, y + 1),
            SPangType.BombX2 => AnyInBombX2(x, y),
            SPangType.ColorBombX2 => AnyBlockOnJewelTile(null),
            SPangType.LineColorBomb or SPangType.BombColorBomb or SPangType.ColorBomb => AnyBlockOnJewelTile(colour),
            _ => false,
        };
    }

    private bool HasJewelTileSlot() => GetMissionIndexByMissionType(MissionType.JewelTile) >= 0;

    private bool IsJewelTileAt(int index) => index >= 0 && GetCellData(index) is { mBType: TileType.JewelTile };

    private bool AnyInColumns(int from, int to)
    {
        for (var x = from; x <= to; x++)
            for (var y = 0; y < Constant.CELL_Y; y++)
                if (IsJewelTile(x, y)) return true;
        return false;
    }

    private bool AnyInRows(int from, int to)
    {
        for (var y = from; y <= to; y++)
            for (var x = 0; x < Constant.CELL_X; x++)
                if (IsJewelTile(x, y)) return true;
        return false;
    }

    private bool AnyAround(int x, int y, int reach)
    {
        for (var dy = -reach; dy <= reach; dy++)
            for (var dx = -reach; dx <= reach; dx++)
                if (IsJewelTile(x + dx, y + dy)) return true;
        return false;
    }

    // The two-bomb blast: the 5 x 5 square without its corners, and three cells out along each axis.
    private bool AnyInBombX2(int x, int y)
    {
        for (var dy = -2; dy <= 2; dy++)
            for (var dx = -2; dx <= 2; dx++)
                if ((Math.Abs(dx) != 2 || Math.Abs(dy) != 2) && IsJewelTile(x + dx, y + dy)) return true;
        return IsJewelTile(x - 3, y) || IsJewelTile(x + 3, y) || IsJewelTile(x, y - 3) || IsJewelTile(x, y + 3);
    }

    // A living block of the map in play standing on a jewel tile; of type colour unless colour is null.
    private bool AnyBlockOnJewelTile(BlockType? colour)
    {
        foreach (var block in BlocksOfMapInPlay())
        {
            if (colour is { } type && block.mType != type) continue;
            if (block.miCellIdx < 0 || block.mState is BlockData.BlockState.None or BlockData.BlockState.Death) continue;
            if (IsJewelTileAt(block.miCellIdx)) return true;
        }
        return false;
    }
}
