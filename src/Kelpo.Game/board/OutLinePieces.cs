/*
 * One bit per piece lets a whole outline pass as a single value: OutLineNodes.Show tests each
 * node's bit against the set, and Shown ORs the active nodes' bits together.
 */
namespace Kelpo.Game.Board;

/// <summary>The pieces of a cell's outline.</summary>
[Flags]
public enum OutLinePieces
{
    None = 0,
    Line_Up = 1 << 0,
    Line_Down = 1 << 1,
    Line_Left = 1 << 2,
    Line_Right = 1 << 3,
    V_UL = 1 << 4,
    V_UR = 1 << 5,
    V_DL = 1 << 6,
    V_DR = 1 << 7,
    H_UL = 1 << 8,
    H_UR = 1 << 9,
    H_DL = 1 << 10,
    H_DR = 1 << 11,
    SmallEdge_Up_Left = 1 << 12,
    SmallEdge_Up_Right = 1 << 13,
    SmallEdge_Down_Left = 1 << 14,
    SmallEdge_Down_Right = 1 << 15,
    BigEdge_Up_Left = 1 << 16,
    BigEdge_Up_Right = 1 << 17,
    BigEdge_Down_Left = 1 << 18,
    BigEdge_Down_Right = 1 << 19,
}
