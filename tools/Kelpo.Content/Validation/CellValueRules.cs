using Kelpo.Content.Source;
using Kelpo.Game.Core;

namespace Kelpo.Content.Validation;

/// <summary>Each layer holds values of its own kind: back tiles, front tiles, and blocks a map can place.</summary>
public static class CellValueRules
{
    public static void Check(MapCells cells, Diagnostics diagnostics)
    {
        for (var i = 0; i < MapCells.Count; i++)
        {
            if (!IsBackTile(cells.Back[i]))
                diagnostics.Add(cells.Place(MAPINFO.BTile, i), $"{(int)cells.Back[i]} is not a back tile");
            if (!IsFrontTile(cells.Front[i]))
                diagnostics.Add(cells.Place(MAPINFO.FTile, i), $"{(int)cells.Front[i]} is not a front tile");
            if (cells.IsBlockCapable(i) && !IsPlaceableBlock(cells.Block[i]))
                diagnostics.Add(cells.Place(MAPINFO.Block, i), $"{cells.Block[i]} is not a block a map can place");
        }
    }

    public static bool IsBackTile(TileType t) => t is >= TileType.None and <= TileType.JewelTile
        or >= TileType.BSlateLv1 and <= TileType.BSlateLv3
        or TileType.JewelDust_Lv1 or TileType.JewelDust_Lv2
        or >= TileType.Conveyor_Up and <= TileType.Warp_Right;

    public static bool IsFrontTile(TileType t) => t is TileType.None
        or >= TileType.FSlateLv1 and <= TileType.Painting_Child
        or >= TileType.GoldBar_UL_9 and <= TileType.MapExtend_Right
        or >= TileType.BubbleShooter and <= TileType.ComboLightChild;

    /// <summary>0 (a random colour), the colours with their variants, the colour bomb, obstacle blocks, or Empty.</summary>
    public static bool IsPlaceableBlock(int value) => Enum.IsDefined((BlockType)value)
        && (BlockType)value is not (BlockType.None or BlockType.AllBomb or BlockType.AllVLine or BlockType.AllHLine or BlockType.Max);
}
