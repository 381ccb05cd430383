namespace Kelpo.Game.Core;

/// <summary>The result of testing one mission slot.</summary>
public enum Ret_Mission
{
    None = 0,
    Clear = 1,
    Fail = 2,
}
