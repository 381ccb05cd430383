namespace Kelpo.Game.Core;

/// <summary>The booster buttons.</summary>
public enum BtnSkill
{
    Item1 = 0,
    Item2 = 1,
    Item3 = 2,
    Max = 3,
}
