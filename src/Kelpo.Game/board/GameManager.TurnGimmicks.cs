using Kelpo.Game.Board;
using Kelpo.Game.UI;

namespace Kelpo.Game.Core;

// What the board does on its own at the end of a spent move: combo lights fade, caves open and close, lit
// marbles go out, and the spreading tiles take over a neighbour.
public sealed partial class GameManager
{
    /// <summary>
    /// The end-of-move step: the combo lights and caves of the first field map, the marbles of the map in play,
    /// then, unless a spread is barred this move or a booster was used, one Multi01 and one Web spreading step.
    /// </summary>
    public void GimmickCheck()
    {
        if (mCellDataDicList.Count > 0)
        {
            var cells = mCellDataDicList[0];
            for (var index = 0; index < CellCount; index++)
            {
                if (!cells.TryGetValue(index, out var cell)) continue;
                if (cell.mFType is TileType.ComboLightParent or TileType.ComboLightChild) ComboLightHpProgress(index);
                else if (cell.mFType is TileType.Cave_Close or TileType.Cave_Open) cell.SettingCaveDoor();
            }
        }

        foreach (var block in BlocksOfMapInPlay()) MarbleCheck(block);

        // The guard is read once, so both kinds can spread at the same move's end.
        if (mbInfectionCheck || mbSkillActivated) return;
        if (GetRemainMulti01Count(bTotal: false) > 0)
        {
            InfectionMulti01();
            mbInfectionCheck = true;
        }
        if (GetRemainMulti02Count(bTotal: false) > 0)
        {
            InfectionMulti02();
            mbInfectionCheck = true;
        }
    }

    /// <summary>A combo-light parent that took no ordinary hit this move loses one lit lamp; its per-turn flags are cleared.</summary>
    public void ComboLightHpProgress(int index)
    {
        if (mCellDataDicList.Count == 0 || !mCellDataDicList[0].TryGetValue(index, out var cell)) return;
        if (cell.mFType != TileType.ComboLightParent) return;
        if (cell.miBigCellHitCnt > 0 && !cell.bComboLightHitCheck)
        {
            BoardSound.Play(SoundManager.eSoundType.Pang_combolight_Off, 1f);
            cell.miBigCellHitCnt--;
            cell.SettingComboLightByHitCount(bAddEffect: false);
        }
        ClearComboLightFlags(cell);
    }

    /// <summary>Clears the per-turn hit flags of every combo light of the first field map; for a turn that spent no move.</summary>
    public void ResetComboLight()
    {
        if (mCellDataDicList.Count == 0) return;
        foreach (var cell in mCellDataDicList[0].Values)
            if (cell.mFType == TileType.ComboLightParent) ClearComboLightFlags(cell);
    }

    private static void ClearComboLightFlags(CellData cell)
    {
        cell.bComboLightHitCheck = false;
        cell.bVLineHitCheck = false;
        cell.bHLineHitCheck = false;
    }

    /// <summary>A lit marble counts down one spent move; at 0 it goes out.</summary>
    public void MarbleCheck(BlockData block)
    {
        if (block.mType != BlockType.Marble_On || block.iMarbleCheck <= 0) return;
        if (--block.iMarbleCheck > 0) return;
        BoardSound.Play(SoundManager.eSoundType.Pang_MarbleOff, 1f);
        block.mType = BlockType.Marble_Off;
        block.UpdateData();
    }
}
