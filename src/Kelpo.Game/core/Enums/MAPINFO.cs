namespace Kelpo.Game.Core;

/// <summary>The layers of a cell file, in file order.</summary>
public enum MAPINFO
{
    Block = 0,
    BTile = 1,
    FTile = 2,
    Dir = 3,
    Warp = 4,
    Max = 5,
}
