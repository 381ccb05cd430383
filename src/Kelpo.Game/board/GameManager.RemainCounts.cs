using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// What the missions still ask of the board: the tiles and obstacle blocks left, counted for the mission
// tests and the HUD goals. Tiles are counted on the map in play unless said otherwise; the block counts walk
// the blocks of the map in play, since a block of a map not yet in play can be neither hit nor seen.
public sealed partial class GameManager
{
    /// <summary>Cells with a back slate; <paramref name="bTotal"/>: of all maps, else of the map in play.</summary>
    public int GetRemainSlateCount(bool bTotal) => CountCells(bTotal, static c => c.mBType is >= TileType.BSlateLv1 and <= TileType.BSlateLv3);

    public int GetRemainMulti01Count(bool bTotal) => CountCells(bTotal, static c => c.mFType == TileType.Multi01);

    public int GetRemainMulti02Count(bool bTotal) => CountCells(bTotal, static c => c.mFType == TileType.Web);

    public int GetCurbJewelTileCount(bool bTotal) => CountCells(bTotal, static c => c.mBType == TileType.JewelTile);

    /// <summary>The cells of the map in play that are or can become jewel tiles; the jewel-tile goal's whole.</summary>
    public int GetNotJewelTileCellCnt() => CountCells(allMaps: false, CanBeJewelTile);

    /// <summary>Every cell of the map in play that can become a jewel tile is one.</summary>
    public bool IsAllbJewelTileInMap() => CountCells(allMaps: false, static c => CanBeJewelTile(c) && c.mBType != TileType.JewelTile) == 0;

    // A jewel step needs a normal back tile; slates and jewel dust become normal once cleared. Bags, torches,
    // bubble shooters and extension tiles stay for good and keep a jewel off their cell.
    private static bool CanBeJewelTile(CellData cell) =>
        cell.mBType is TileType.Normal or TileType.JewelTile or >= TileType.BSlateLv1 and <= TileType.BSlateLv3
            or TileType.JewelDust_Lv1 or TileType.JewelDust_Lv2
        && cell.mFType is not (TileType.Bag or TileType.Torch_Off or TileType.Torch_On or TileType.BubbleShooter
            or >= TileType.MapExtend_Up and <= TileType.MapExtend_Right);

    /// <summary>Compass blocks of the map in play that are in play (the argument has no effect).</summary>
    public int GetRemainCompassCount(bool bTotal) => CountBlocks(static b => b.mState != BlockData.BlockState.None && b.mType == BlockType.Compass);

    /// <summary>Pots of any level and coloured pots of the map in play, in any state (the argument has no effect).</summary>
    public int GetRemainDisBlockCount(bool bTotal) => CountBlocks(static b => IsPotType(b.mType));

    public int GetRemainColorDisBlock(BlockType _type)
    {
        var count = 0;
        foreach (var block in BlocksOfMapInPlay())
            if (block.mType == _type) count++;
        return count;
    }

    public int GetRemainMarbleBlock() => CountBlocks(static b => b.mType is >= BlockType.Marble_On and <= BlockType.MarbleLv2_Off);

    public int GetRemainLetterBlock() => CountBlocks(static b => b.mState != BlockData.BlockState.None && b.mType is BlockType.Letter_Lock or BlockType.Letter_Unlock);

    public int GetRemainFSlateCnt() => CountCells(allMaps: false, static c => c.mFType is >= TileType.FSlateLv1 and <= TileType.FSlateLv4
        or >= TileType.FSlate_Red and <= TileType.FSlate_Purple or >= TileType.FSlate_Red_Lv2 and <= TileType.FSlate_Purple_Lv2);

    public int GetRemainTorchCount() => CountCells(allMaps: false, static c => c.mFType == TileType.Torch_Off);

    public int GetRemainCaveCnt() => CountCells(allMaps: false, static c => c.mFType is TileType.Cave_Close or TileType.Cave_Open);

    public int GetRemainIceCnt() => CountCells(allMaps: false, static c => c.mFType is >= TileType.BlindLv1 and <= TileType.BlindLv4);

    public int GetRemainPaint() => CountCells(allMaps: false, static c => c.mListPainting.Count > 0);

    public int GetRemainPrison() => CountCells(allMaps: false, static c => c.mFType is TileType.PrisonLv1 or TileType.PrisonLv2);

    /// <summary>Iron boxes of the first field map, where they stand.</summary>
    public int GetRemainIronBox() => CountCellsOfMap(0, static c => c.mFType is TileType.IronBox_Lv1 or TileType.IronBox_Lv2);

    /// <summary>Combo lights of the first field map, where they stand.</summary>
    public int GetRemainComboLight() => CountCellsOfMap(0, static c => c.mFType == TileType.ComboLightParent);

    private static bool IsPotType(BlockType type) => type is >= BlockType.DisBLv01 and <= BlockType.DisBLv04
        or >= BlockType.DisColor_Red and <= BlockType.DisColor_Purple;

    // Cells that exist (a back tile), of every map or of the map in play.
    private int CountCells(bool allMaps, Func<CellData, bool> counts)
    {
        if (!allMaps) return CountCellsOfMap(miCurFieldMapsIndex, counts);
        var count = 0;
        for (var map = 0; map < mCellsByIndex.Count; map++) count += CountCellsOfMap(map, counts);
        return count;
    }

    private int CountCellsOfMap(int map, Func<CellData, bool> counts)
    {
        var count = 0;
        for (var index = 0; index < CellCount; index++)
            if (GetCellData(map, index) is { } cell && cell.mBType != TileType.None && counts(cell)) count++;
        return count;
    }

    private int CountBlocks(Func<BlockData, bool> counts)
    {
        var count = 0;
        foreach (var block in BlocksOfMapInPlay())
            if (counts(block)) count++;
        return count;
    }
}
