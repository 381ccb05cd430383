namespace Kelpo.Game.Core;

/// <summary>What a booster does.</summary>
public enum SkillType
{
    None = 0,
    Pang = 1,
    VLine = 2,
    HLine = 3,
    ColorBomb = 4,
}
