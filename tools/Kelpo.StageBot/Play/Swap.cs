using Kelpo.Game.Core;

namespace Kelpo.StageBot.Play;

/// <summary>
/// A legal swap on the map in play and what it does there, read off a copy of the board's grid: the cells it
/// hits that the goals ask for, the special it makes or fires (0 none, 1 line, 2 bomb, 3 colour bomb, 4 a
/// pair of specials), and the longest run it lines up.
/// </summary>
public readonly record struct Swap(int Index, Direction Dir, int Goal, int Special, int Run)
{
    /// <summary>The greedy order: goals first, then specials, then the run.</summary>
    public int Worth => Goal * 1000 + Special * 100 + Run;
}
