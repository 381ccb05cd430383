namespace Kelpo.Game.Core;

/// <summary>The three forms of a cell's fall link in the Dir layer.</summary>
public enum CellLinkKind
{
    /// <summary>"N": next cell N; the previous cell is found by search.</summary>
    Plain,
    /// <summary>"x_N": a closed cell, fed by nothing, where no block is ever created.</summary>
    Closed,
    /// <summary>"L_N": an entry cell fed from cell L of the previous field map.</summary>
    Linked,
}
