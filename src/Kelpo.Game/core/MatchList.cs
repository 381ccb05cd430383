namespace Kelpo.Game.Core;

/// <summary>One run of 3 to 5 equal blocks found by the match scan.</summary>
public sealed class MatchList
{
    /// <summary>The members' x.</summary>
    public int[] iX = new int[5];
    /// <summary>The members' y.</summary>
    public int[] iY = new int[5];
    /// <summary>Members filled.</summary>
    public int iCount;
    public bool bUse;
    /// <summary>Cell index where a special block forms; -1 for none.</summary>
    public int iSBIndex = -1;
}
