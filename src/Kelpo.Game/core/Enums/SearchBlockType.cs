namespace Kelpo.Game.Core;

/// <summary>Which blocks a neighbour search accepts.</summary>
public enum SearchBlockType
{
    Normal = 0,
    LineBomb = 1,
    ColorBomb = 2,
    Anything = 3,
}
