namespace Kelpo.Game.Core;

/// <summary>Where each belt tile carries a cell's content.</summary>
public static class ConveyorSteps
{
    public static bool IsBelt(TileType backTile) => backTile is >= TileType.Conveyor_Up and <= TileType.Conveyor_DownLeft;

    /// <summary>The step of a belt tile; (0, 0) for a tile that is no belt.</summary>
    public static (int Dx, int Dy) Of(TileType belt) => belt switch
    {
        TileType.Conveyor_Up or TileType.Conveyor_RightUp or TileType.Conveyor_LeftUp => (0, -1),
        TileType.Conveyor_Down or TileType.Conveyor_RightDown or TileType.Conveyor_LeftDown => (0, 1),
        TileType.Conveyor_Left or TileType.Conveyor_UpLeft or TileType.Conveyor_DownLeft => (-1, 0),
        TileType.Conveyor_Right or TileType.Conveyor_UpRight or TileType.Conveyor_DownRight => (1, 0),
        _ => (0, 0),
    };
}
