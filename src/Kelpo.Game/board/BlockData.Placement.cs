namespace Kelpo.Game.Board;

// Where a block stands, as the cell lookups see it: every change of a block's map, cell or state, and every
// change of the block list, moves one stamp on, and the lookups' index is rebuilt when the stamp has moved.
public sealed partial class BlockData
{
    private int _map;
    private int _cellIdx;
    private BlockState _state;

    /// <summary>Moves on whenever any block's map, cell or state, or the block list, changes.</summary>
    public static int PlacementStamp { get; private set; }

    /// <summary>Tells the cell lookups that a block's placement or the block list changed.</summary>
    public static void PlacementChanged() => PlacementStamp++;

    private static void Place(ref int field, int value)
    {
        if (field == value) return;
        field = value;
        PlacementChanged();
    }
}
