using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// The one walk over the blocks of the field map in play. The block list holds the blocks of every map of the
// stage; a rule that needs another map's blocks says so and walks the list itself.
public sealed partial class GameManager
{
    /// <summary>
    /// The listed blocks of the map in play, in list order, in any state. The walk goes by index and re-reads
    /// the count, so a block listed during the walk (a refill) is visited too and a death never breaks it.
    /// </summary>
    public BlocksOfMap BlocksOfMapInPlay() => new(mBlockDataList, miCurFieldMapsIndex);

    /// <summary>The listed blocks of one field map; a value walk that allocates nothing.</summary>
    public readonly struct BlocksOfMap(List<BlockData> list, int map)
    {
        public Enumerator GetEnumerator() => new(list, map);

        public struct Enumerator(List<BlockData> list, int map)
        {
            private int _index = -1;

            public readonly BlockData Current => list[_index];

            public bool MoveNext()
            {
                while (++_index < list.Count)
                    if (list[_index].miNo == map) return true;
                return false;
            }
        }
    }
}
