using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// The splash of a matched block over the four cells beside it: the tiles a splash breaks, the crayon piece of
// the matched colour, the extension tile facing it, and the pots, marbles and letters standing there.
public sealed partial class GameManager
{
    private static readonly (int X, int Y, TileType Extend)[] SplashSides =
    [
        (-1, 0, TileType.MapExtend_Left),
        (1, 0, TileType.MapExtend_Right),
        (0, -1, TileType.MapExtend_Up),
        (0, 1, TileType.MapExtend_Down),
    ];

    /// <summary>The splash of a forming special on cell <paramref name="_index"/>; the same as any matched block's.</summary>
    public void SplashCheck(int _index, BlockData _data) => SearchNearSplashTileAndBlock(_data, _index);

    /// <summary>The splash of matched block <paramref name="_block"/> on cell <paramref name="_idx"/>: left, right, up, down.</summary>
    public void SearchNearSplashTileAndBlock(BlockData _block, int _idx)
    {
        if (_idx < 0) return;
        var (x, y) = GetXY(_idx);
        foreach (var side in SplashSides)
            if (IsValidCellIndex(x + side.X, y + side.Y)) PangNearSplashTileBlock(_block, GetIdx(x + side.X, y + side.Y), side.Extend);
    }

    // One splash hit on the neighbour at index; prisons, closed caves and tiles not listed take none.
    private void PangNearSplashTileBlock(BlockData block, int index, TileType facingExtend)
    {
        if (GetCellData(index) is not { } cell) return;
        var target = GetBlockData(index);
        var colour = GetNormalBlockType(block.mType);
        var hit = false;
        if (IsSplashTile(cell.mFType) || IsMatchColorFSlate(colour, cell))
        {
            cell.FrontDeath(isSBlock: false, SkillType.None, BlockType.None);
            hit = true;
        }
        if (IsCrayonTile(cell))
        {
            cell.FrontDeath(isSBlock: false, SkillType.None, block.mType);
            hit = true;
        }
        if (cell.mFType == facingExtend)
        {
            cell.FrontDeath(isSBlock: false, SkillType.None, BlockType.None);
            return;
        }
        if (hit || cell.mFType != TileType.None || target == null) return;
        if (IsDisBlock(target) || IsMatchColorDisBlock(colour, target)) target.Death(bEffect: true, bSplash: true, skillBomb_: false);
    }

    private static bool IsSplashTile(TileType front) => front is >= TileType.FSlateLv1 and <= TileType.FSlateLv4
        or >= TileType.BlindLv1 and <= TileType.Web
        or TileType.Bag or TileType.Torch_Off or TileType.Cave_Open
        or >= TileType.GoldBar_UL and <= TileType.GoldBar_DR or TileType.GoldBar_UL_9
        or TileType.IronBox_Lv1 or TileType.IronBox_Lv2
        or TileType.BubbleShooter or TileType.ComboLightParent or TileType.ComboLightChild;

    /// <summary>The cell's front tile is the coloured slate, level 1 or 2, of base colour <paramref name="_checkType"/>.</summary>
    public static bool IsMatchColorFSlate(BlockType _checkType, CellData _cell)
    {
        var colour = ColourIndex(_checkType);
        if (colour < 0) return false;
        return _cell.mFType == TileType.FSlate_Red + colour || _cell.mFType == TileType.FSlate_Red_Lv2 + colour;
    }

    /// <summary>The pair is a base colour and the coloured pot of that colour, in either order.</summary>
    public static bool IsMatchColorDisBlock(BlockType _type, BlockData _block2) =>
        IsColourAndPot(_type, _block2.mType) || IsColourAndPot(_block2.mType, _type);

    /// <summary>A piece of a crayon in front.</summary>
    public static bool IsCrayonTile(CellData _cell) => _cell.mFType is >= TileType.Crayon_UL_5 and <= TileType.Crayon_UL_P;

    private static bool IsColourAndPot(BlockType colour, BlockType pot)
    {
        var index = ColourIndex(colour);
        return index >= 0 && pot == BlockType.DisColor_Red + index;
    }
}
