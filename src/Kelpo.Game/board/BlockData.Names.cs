using System.Collections.Concurrent;
using System.Globalization;
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

// The object names of a block on a cell ("Block_3x4") and in a waiting slot ("_Block_4_-2"), made in
// advance so that moving blocks rename themselves without making text.
public sealed partial class BlockData
{
    // Slots made in advance per entry cell: a column's worth; deeper ones are made once when first needed.
    private const int SlotsMade = Constant.CELL_Y;

    private static readonly string[] BoardNames = Enumerable.Range(0, GameManager.CellCount)
        .Select(GameManager.GetXY)
        .Select(cell => string.Create(CultureInfo.InvariantCulture, $"Block_{cell.X}x{cell.Y}"))
        .ToArray();

    private static readonly string[] SlotNames = Enumerable.Range(0, GameManager.CellCount * SlotsMade)
        .Select(i => MakeSlotName(i / SlotsMade, -1 - i % SlotsMade))
        .ToArray();

    private static readonly ConcurrentDictionary<(int Entry, int Slot), string> DeepSlotNames = new();

    /// <summary>The object's name while it stands on cell (x, y).</summary>
    public static string BoardName(int x, int y) => BoardNames[GameManager.GetIdx(x, y)];

    /// <summary>The object's name while it stands on the cell with this index.</summary>
    public static string BoardName(int index) => BoardNames[index];

    /// <summary>The object's name while it waits in <paramref name="slot"/> (negative) above entry cell <paramref name="entry"/>.</summary>
    public static string SlotName(int entry, int slot) =>
        entry is >= 0 and < GameManager.CellCount && slot is < 0 and >= -SlotsMade
            ? SlotNames[entry * SlotsMade - 1 - slot]
            : DeepSlotNames.GetOrAdd((entry, slot), static key => MakeSlotName(key.Entry, key.Slot));

    private static string MakeSlotName(int entry, int slot) => string.Create(CultureInfo.InvariantCulture, $"_Block_{entry}_{slot}");
}
