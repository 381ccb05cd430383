using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

/// <summary>The game screen; this part builds the board of a stage.</summary>
public partial class FieldUI : UIContainer
{
    public const int StartPointCount = 9;

    /// <summary>The anchors of the nine places of a map on the stage grid, by start point 1 to 9.</summary>
    public Node?[] mStartPoint = new Node?[StartPointCount];
    /// <summary>The parent of the cell objects.</summary>
    public Node? mCellListObj;
    /// <summary>The parent of the block objects.</summary>
    public Node? mBlockListObj;
    /// <summary>A map of the stage has conveyor tiles.</summary>
    public bool IsConveyerStage;

    /// <summary>
    /// Builds every field map of the running stage at once: all 81 cells of each map at its start point,
    /// a block on every cell that can hold one, the fall links, then the artifact goals and the big
    /// obstacles of the first map.
    /// </summary>
    public void CreateCellBlockData()
    {
        var gm = GameManager.Instance;
        var stage = gm.mCurStageData ?? throw new InvalidOperationException("No stage has been reset.");
        gm.mBlockDataList = new List<BlockData>();
        for (var k = 0; k < stage.miMapCount; k++)
        {
            var map = gm.GetFieldMapData(k);
            gm.mCellDataDicList.Add(new Dictionary<int, CellData>());
            var origin = Bound(mStartPoint[stage.miWayPoint[k] - 1], "start point").LocalPosition;
            for (var y = 0; y < Constant.CELL_Y; y++)
                for (var x = 0; x < Constant.CELL_X; x++)
                {
                    var index = GameManager.GetIdx(x, y);
                    var back = (TileType)map.Number(MAPINFO.BTile, index);
                    var front = (TileType)map.Number(MAPINFO.FTile, index);
                    if (GameManager.IsConveyerCell(back)) IsConveyerStage = true;

                    var position = origin + new Vector3(Constant.CELL_WIDTH * x, -Constant.CELL_HEIGHT * y, 0f);
                    var cell = CreateCell(x, y, position);
                    gm.AddCellData(k, cell, index);
                    cell.SetData(k, index, map.maDir[index], x, y, back, front);
                    PlaceBlock(gm, k, cell, (BlockType)map.Number(MAPINFO.Block, index), position);
                }
            gm.SetAllCellPrevIndex(k);
            gm.SetAllCellStartIndex(k);
        }
        SetUpArtifactGoals(gm);
        SetUpBigObstacles(gm);
        BindDragAndPress(Node.Find("Center/Block"));
    }

    /// <summary>Draws the outline of every cell of the map in play.</summary>
    public void SettingCellOutLine()
    {
        var gm = GameManager.Instance;
        for (var index = 0; index < GameManager.CellCount; index++)
            if (gm.GetCellData(index) is { mBType: not TileType.None } cell) cell.SettingOutLine();
    }

    private CellData CreateCell(int x, int y, Vector3 position)
    {
        var node = World.Templates.Instantiate(CellTemplate.Path, Bound(mCellListObj, "cell parent"))
            ?? throw new InvalidOperationException($"No template is registered at \"{CellTemplate.Path}\".");
        node.LocalScale = Vector3.One;
        node.Name = CellData.ObjectName(x, y);
        node.LocalPosition = position;
        return node.AddComponent<CellData>();
    }

    // A block on every cell that can hold one, except where the layer leaves it empty (Empty, 50).
    private void PlaceBlock(GameManager gm, int map, CellData cell, BlockType value, Vector3 position)
    {
        if (!GameManager.IsPossibleBlockInCell(cell))
        {
            cell.isEmptyCell = false;
            return;
        }
        cell.isEmptyCell = value == BlockType.Empty;
        if (cell.isEmptyCell) return;
        var block = gm.GetBlockDataRingBuffer();
        var node = block.Node;
        node.SetParent(Bound(mBlockListObj, "block parent"));
        node.Name = BlockData.BoardName(cell.miX, cell.miY);
        node.LocalPosition = position;
        node.LocalScale = Vector3.One;
        gm.AddBlockData(map, cell.miIdx, block, value);
    }

    // With an artifact mission, the goal cells of the first map turn into the spots artifacts leave by.
    private static void SetUpArtifactGoals(GameManager gm)
    {
        var missions = gm.mCurMapData!.m_ListMissionType;
        if (!missions.Contains(MissionType.Artifact) && !missions.Contains(MissionType.Artifact_B)) return;
        for (var index = 0; index < GameManager.CellCount; index++)
        {
            var cell = gm.GetCellData(0, index)!;
            if (cell.mBType != TileType.Goal) continue;
            cell.mBType = TileType.Normal;
            cell.mbArtifactEnd = true;
            cell.mGoal_Down.Node.SetActive(true);
        }
    }

    // Paintings and combo lights stand on the first map only; a combo light takes the 2 x 2 cells from its top-left.
    private void SetUpBigObstacles(GameManager gm)
    {
        for (var index = 0; index < GameManager.CellCount; index++)
        {
            var cell = gm.GetCellData(0, index)!;
            if (GameManager.isPaintingTile(cell.mFType))
            {
                cell.SettingPaintingChild();
                continue;
            }
            if (cell.mFType != TileType.ComboLightParent) continue;
            cell.mIBigCellParentIndex = index;
            foreach (var (dx, dy) in ComboLightChildren)
            {
                if (gm.GetCellData(0, GameManager.GetIdx(cell.miX + dx, cell.miY + dy)) is { } child)
                    child.Set2x2CellChild(index, TileType.ComboLightChild);
                else
                    World.Log.Warning($"The combo light at ({cell.miX}, {cell.miY}) reaches off the map at ({cell.miX + dx}, {cell.miY + dy}); that cell is left out.");
            }
        }
    }

    private static readonly (int X, int Y)[] ComboLightChildren = [(1, 0), (0, 1), (1, 1)];

    private static Node Bound(Node? node, string what) =>
        node ?? throw new InvalidOperationException($"The game screen's {what} is not bound.");
}
