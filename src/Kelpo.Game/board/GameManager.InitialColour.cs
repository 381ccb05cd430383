namespace Kelpo.Game.Core;

// The colours of the blocks a map build places at random, chosen so that the built board holds no run.
public sealed partial class GameManager
{
    /// <summary>The colour of a block placed at random while a map is built row by row.</summary>
    public BlockType GetRandomType_First(int map, int index) => World.Random.Pick(GetFirstTypeCandidates(map, index));

    /// <summary>
    /// The colours the initial fill chooses from for a cell: the map's enabled colours less those that would
    /// finish a run with the pair to the left or above, or bridge the block to the left (or above) with the
    /// block that the layers place to the right (or below). When that leaves none, every enabled colour;
    /// when the map enables none, all six.
    /// </summary>
    public List<BlockType> GetFirstTypeCandidates(int map, int index)
    {
        var row = GetFieldMapData(map);
        var (x, y) = GetXY(index);
        var left = TypeAt(map, x - 1, y);
        var above = TypeAt(map, x, y - 1);

        Span<BlockType> excluded = stackalloc BlockType[4];
        if (x >= 2 && TypeAt(map, x - 2, y) == left) excluded[0] = left;
        if (IsValidCellIndex(x + 1, y) && IsOpenForRun(row, GetIdx(x + 1, y)) && PlacedColour(row, GetIdx(x + 1, y)) == left) excluded[1] = left;
        if (y >= 2 && TypeAt(map, x, y - 2) == above) excluded[2] = above;
        if (IsValidCellIndex(x, y + 1) && PlacedColour(row, GetIdx(x, y + 1)) == above) excluded[3] = above;

        var enabled = new List<BlockType>(mTypeList.Count);
        for (var k = 0; k < mTypeList.Count; k++)
            if (row.miPossibleBlock[k] != 0) enabled.Add(mTypeList[k]);
        var allowed = new List<BlockType>(enabled.Count);
        foreach (var colour in enabled)
            if (!excluded.Contains(colour)) allowed.Add(colour);

        if (allowed.Count > 0) return allowed;
        return enabled.Count > 0 ? enabled : new List<BlockType>(mTypeList);
    }

    private BlockType TypeAt(int map, int x, int y) => GetBlockType(map, GetIdx(x, y));

    // The base colour the block layer places on a cell (Random for anything else).
    private static BlockType PlacedColour(MapData row, int index) => GetNormalBlockType((BlockType)row.Number(MAPINFO.Block, index));

    // A cell to the right that is there and whose block is free to join a run: no front tile, or a prison.
    private static bool IsOpenForRun(MapData row, int index) =>
        (TileType)row.Number(MAPINFO.BTile, index) != TileType.None
        && (TileType)row.Number(MAPINFO.FTile, index) is TileType.None or TileType.PrisonLv1 or TileType.PrisonLv2;
}
