namespace Kelpo.Game.Board;

/// <summary>Which of a cell's eight neighbours count as present for its outline.</summary>
public readonly record struct CellNeighbours(bool U, bool D, bool L, bool R, bool UL, bool UR, bool DL, bool DR);
