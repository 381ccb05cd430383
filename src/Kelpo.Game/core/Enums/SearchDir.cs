namespace Kelpo.Game.Core;

/// <summary>The direction of a match scan.</summary>
public enum SearchDir
{
    X = 0,
    Y = 1,
}
