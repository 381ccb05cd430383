namespace Kelpo.Game.Core;

/// <summary>The combination fired by swapping two blocks.</summary>
public enum SPangType
{
    None = 0,
    LineX2 = 1,
    LineBomb = 2,
    BombX2 = 3,
    LineColorBomb = 4,
    BombColorBomb = 5,
    ColorBomb = 6,
    ColorBombX2 = 7,
}
