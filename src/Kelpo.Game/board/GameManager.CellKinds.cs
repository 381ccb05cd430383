using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// What the rules ask of a cell's tiles or a block's type: base colours, cells that hold or take a block, ice,
// prisons, extensions, pots, belts and paintings.
public sealed partial class GameManager
{
    /// <summary>The base colour of a colour block or one of its variants; Random (0) for every other type.</summary>
    public static BlockType GetNormalBlockType(BlockType type) =>
        type is >= BlockType.RedBlock and <= BlockType.PurpleBlock_E
            ? (BlockType)(((int)type - 1) / ColourVariants * ColourVariants + 1)
            : BlockType.Random;

    // A colour and its five variants.
    private const int ColourVariants = 6;

    /// <summary>Whether the cell may hold a block, by its back and front tile.</summary>
    public static bool IsPossibleBlockInCell(CellData cell) => CellKinds.IsBlockCapable(cell.mBType, cell.mFType);

    /// <summary>A block may land here: a cell with a back tile, no front tile and no dying tile, where <paramref name="block"/> (the block found on it) is nothing.</summary>
    public static bool isActiveCell(CellData cell, BlockData? block) => IsOpenToLand(cell) && block == null;

    /// <summary>A block may land here: <see cref="isActiveCell(CellData, BlockData?)"/> with the block found on the cell of the map in play.</summary>
    public bool isActiveCell(CellData cell) => IsOpenToLand(cell) && GetBlockData(cell.miIdx) == null;

    private static bool IsOpenToLand(CellData cell) =>
        cell.mBType != TileType.None && cell.mFType == TileType.None && !cell.bDeathWait;

    /// <summary>Ice or Multi01 in front.</summary>
    public static bool IsBlindCell(CellData cell) => cell.mFType is >= TileType.BlindLv1 and <= TileType.Multi01;

    /// <summary>A prison in front.</summary>
    public static bool IsBindCell(CellData cell) => cell.mFType is TileType.PrisonLv1 or TileType.PrisonLv2;

    /// <summary>Ice or a prison holds the cell's block in place: it neither falls nor slides.</summary>
    public static bool IsHeldCell(CellData cell) => IsBlindCell(cell) || IsBindCell(cell);

    public static bool IsExtendCell(CellData cell) => cell.mFType is >= TileType.MapExtend_Up and <= TileType.MapExtend_Right;

    /// <summary>The pots, marbles and letters.</summary>
    public static bool IsDisBlock(BlockData block) =>
        block.mType is >= BlockType.DisBLv01 and <= BlockType.DisBLv04 or >= BlockType.Marble_On and <= BlockType.Letter_Unlock;

    /// <summary>The coloured pots.</summary>
    public static bool isColorDisBlock(BlockType type) => type is >= BlockType.DisColor_Red and <= BlockType.DisColor_Purple;

    public static bool IsConveyerCell(TileType backTile) => ConveyorSteps.IsBelt(backTile);

    public static bool isPaintingTile(TileType type) => type is >= TileType.Painting_1x2 and <= TileType.Painting_3x3;
}
