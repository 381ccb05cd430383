using Kelpo.Engine.Animation;
using Kelpo.Engine.UI;
using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// The stage's cells and blocks of every field map, the board's pools, and a map's row and moves.
public sealed partial class GameManager
{
    /// <summary>Cells per field map.</summary>
    public const int CellCount = Constant.CELL_X * Constant.CELL_Y;

    /// <summary>
    /// One dictionary per field map of the stage, in map order, from cell index to that map's cell; every map has
    /// all 81. A map is added by the board build (FieldUI.CreateCellBlockData), its cells by AddCellData.
    /// </summary>
    public List<Dictionary<int, CellData>> mCellDataDicList = new();
    /// <summary>
    /// Every block handed out in this stage, of all maps, in the order handed out. It grows during play: walk it by
    /// index. Added to by AddBlockData, taken from by RemoveBlockData (a block's removal).
    /// </summary>
    public List<BlockData> mBlockDataList = new();

    /// <summary>The pool of blocks. Filled by Co_LoadPreBlockObj, grown by GetBlockDataRingBuffer when every block is busy.</summary>
    public RingBuffer<BlockData> mBlockDataRingBuffer = new();
    /// <summary>The pool of line projectiles. Filled by Co_LoadPreBlockObj.</summary>
    public RingBuffer<PangBlock> mPangBlockDataRingBuffer = new();
    /// <summary>The pool of large line projectiles. Filled by Co_LoadPreBlockObj.</summary>
    public RingBuffer<PangBlock> mPangBlock2DataRingBuffer = new();
    /// <summary>The pool of bomb sprites. Filled by Co_LoadPreBlockObj.</summary>
    public RingBuffer<PangBlock> mPangBombDataRingBuffer = new();
    /// <summary>The pool of double-bomb sprites. Filled by Co_LoadPreBlockObj.</summary>
    public RingBuffer<PangBlock> mPangBomb2DataRingBuffer = new();

    /// <summary>The sprites of the pool list's frame objects, in their order. Written by Co_LoadPreBlockObj.</summary>
    public Sprite[] mSpriteBlockArray = [];
    /// <summary>The frame animations of the same objects. Written by Co_LoadPreBlockObj.</summary>
    public SpriteAnimation[] mSpriteBlockAnimationArray = [];

    // A new stage: the board's timed work stops, the cells of the last build go, no block is listed (the blocks
    // went back to the pool beforehand), and no effect or counted sound is left over.
    private void ResetBoard()
    {
        StopBoardWork();
        foreach (var map in mCellDataDicList)
            foreach (var cell in map.Values)
                cell.Node.Destroy();
        ClearCells();
        mBlockDataList.Clear();
        BlockData.PlacementChanged();
        BoardFeedback?.OffAllEffect();
        BoardSound.ResetSoundCount();
    }

    /// <summary>The map-table row of field map <paramref name="map"/> of the running stage.</summary>
    public MapData GetFieldMapData(int map)
    {
        var stage = mCurStageData ?? throw new InvalidOperationException("No stage has been reset.");
        var name = stage.mMapName[map];
        return mMapTable?.Get(name)
            ?? throw new InvalidOperationException($"Stage {stage.miIndex} plays map \"{name}\", which the map table does not hold.");
    }

    /// <summary>The stage's move budget: the moves of all its maps.</summary>
    public int GetMoveCount()
    {
        if (mCurStageData == null) return 0;
        var moves = 0;
        for (var k = 0; k < mCurStageData.miMapCount; k++) moves += GetFieldMapData(k).miMoveCount;
        return moves;
    }

    // The cells of each map by index as well: every block looks cells up many times a frame.
    private readonly List<CellData?[]> mCellsByIndex = new();

    /// <summary>Registers a cell of a map; the first cell given for an index stays.</summary>
    public void AddCellData(int map, CellData cell, int index)
    {
        if (!mCellDataDicList[map].TryAdd(index, cell)) return;
        while (mCellsByIndex.Count <= map) mCellsByIndex.Add(new CellData?[CellCount]);
        mCellsByIndex[map][index] = cell;
    }

    // Forgets every map's cells.
    private void ClearCells()
    {
        mCellDataDicList.Clear();
        mCellsByIndex.Clear();
    }

    /// <summary>Shows a block, places it on a cell of a map and lists it.</summary>
    public void AddBlockData(int map, int index, BlockData block, BlockType type)
    {
        block.Node.SetActive(true);
        block.SetData(map, index, type);
        mBlockDataList.Add(block);
        BlockData.PlacementChanged();
    }

    public void RemoveBlockData(BlockData block)
    {
        mBlockDataList.Remove(block);
        BlockData.PlacementChanged();
    }

    /// <summary>Returns every listed block to the pool; the list itself is left for the next build to replace.</summary>
    public void DeathAllBlockData()
    {
        for (var i = 0; i < mBlockDataList.Count; i++) mBlockDataList[i].Delete(bRemove: false);
    }
}
