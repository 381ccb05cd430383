namespace Kelpo.ArtGen.Tiles;

/// <summary>Board geometry: cells are 75 x 75 units, placed 75 apart; conveyor tiles draw at 76 x 76.</summary>
public static class Cell
{
    public const int Size = 75;
    public const int RailSize = 76;
}
