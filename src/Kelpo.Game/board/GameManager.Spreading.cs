using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// The spreading tiles: Multi01 covers a neighbouring block, Web takes its place.
public sealed partial class GameManager
{
    private static readonly SearchBlockType[] VictimOrder = [SearchBlockType.Normal, SearchBlockType.LineBomb, SearchBlockType.ColorBomb];

    /// <summary>One Multi01 spreading step on the map in play.</summary>
    public void InfectionMulti01() => Spread(TileType.Multi01, MissionType.Multi01);

    /// <summary>One Web spreading step on the map in play.</summary>
    public void InfectionMulti02() => Spread(TileType.Web, MissionType.Web);

    /// <summary>
    /// The tiles of the kind, visited in random order, each looking for a victim beside it (a plain block, else
    /// a line block or bomb, else a colour bomb); the first that finds one takes it over, and no other spreads.
    /// </summary>
    private void Spread(TileType kind, MissionType mission)
    {
        var spreaders = new List<CellData>();
        for (var index = 0; index < CellCount; index++)
            if (GetCellData(index) is { } cell && cell.mFType == kind) spreaders.Add(cell);

        foreach (var pick in GetRandList(spreaders.Count))
        {
            var victim = FindVictim(spreaders[pick]);
            if (victim == null) continue;
            TakeOver(victim, kind);
            TurnHooks.UpdateText();
            var slot = GetMissionIndexByMissionType(mission);
            if (slot >= 0) FieldHooks.UpdateMissionText(slot, 1);
            return;
        }
    }

    private BlockData? FindVictim(CellData cell)
    {
        foreach (var type in VictimOrder)
            if (SearchNearBlock(cell, type) is { } block) return block;
        return null;
    }

    private void TakeOver(BlockData victim, TileType kind)
    {
        if (GetCellData(victim.miCellIdx) is not { } cell) return;
        BoardFeedback?.AddPangEffect(EffectType.multi_appear, cell.Node.WorldPosition, 1f, 0f);
        cell.mFType = kind;
        cell.UpdateData();
        if (kind == TileType.Web) victim.Delete(bRemove: true);
    }

    /// <summary>A random side neighbour's block of the kind: in Wait, on a cell without front tile; nothing when none fits.</summary>
    public BlockData? SearchNearBlock(CellData cell, SearchBlockType type)
    {
        var fits = new List<BlockData>(4);
        foreach (var (dx, dy) in DirectionSteps.SideSteps)
        {
            var x = cell.miX + dx;
            var y = cell.miY + dy;
            if (!IsValidCellIndex(x, y) || GetCellData(GetIdx(x, y)) is not { } side) continue;
            if (GetBlockData(side.miIdx) is not { } block || block.mState != BlockData.BlockState.Wait) continue;
            if (side.mFType != TileType.None || !Fits(block, side, type)) continue;
            fits.Add(block);
        }
        return fits.Count == 0 ? null : fits[World.Random.Range(0, fits.Count)];
    }

    private static bool Fits(BlockData block, CellData cell, SearchBlockType type) => type switch
    {
        SearchBlockType.Normal => block.mSType == SBlockType.None && IsBaseColour(block.mType),
        SearchBlockType.LineBomb => block.mSType is SBlockType.VLine or SBlockType.HLine or SBlockType.Bomb,
        SearchBlockType.ColorBomb => block.mSType == SBlockType.ColorBomb,
        _ => cell.mBType == TileType.Normal,
    };
}
