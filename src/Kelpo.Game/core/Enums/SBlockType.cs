/*
 * Numbers the kinds from 0, so a default value is None.
 */
namespace Kelpo.Game.Core;

/// <summary>A block's special kind.</summary>
public enum SBlockType
{
    None = 0,
    VLine = 1,
    HLine = 2,
    Bomb = 3,
    Count = 4,
    ColorBomb = 5,
    Fish = 6,
    Empty = 7,
}
