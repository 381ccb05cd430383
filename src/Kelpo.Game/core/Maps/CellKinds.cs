namespace Kelpo.Game.Core;

/// <summary>Which cells may hold a block, by their back and front tile.</summary>
public static class CellKinds
{
    /// <summary>
    /// Back tile Normal or anything from Goal up (no cell and the direction tiles never hold a block), and a
    /// front tile that is not a slate, web, coloured slate up to the gold bars, the gold bar of nine up to the
    /// map extensions, a bubble shooter or a combo light.
    /// </summary>
    public static bool IsBlockCapable(TileType back, TileType front)
    {
        if (back != TileType.Normal && back < TileType.Goal) return false;
        return front switch
        {
            >= TileType.FSlateLv1 and <= TileType.FSlateLv4 => false,
            TileType.Web => false,
            >= TileType.FSlate_Red and <= TileType.GoldBar_DR => false,
            >= TileType.GoldBar_UL_9 and <= TileType.MapExtend_Right => false,
            >= TileType.BubbleShooter and <= TileType.ComboLightChild => false,
            _ => true,
        };
    }
}
