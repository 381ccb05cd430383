namespace Kelpo.Game.Core;

/// <summary>A swap or flow direction.</summary>
public enum Direction
{
    None = 0,
    Left = 1,
    Right = 2,
    Up = 3,
    Down = 4,
}
