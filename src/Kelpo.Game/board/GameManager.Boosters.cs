using Kelpo.Engine.Nodes;
using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// The three boosters on the board: the hammer hits one cell, the line booster sweeps a row and a column, the
// colour-bomb booster fires the chosen block as a colour bomb. A booster turn spends no move; it uses up one
// of its items and hands the board to the turn loop.
public sealed partial class GameManager
{
    /// <summary>
    /// The hammer on cell <paramref name="_iCellIndex"/> of the map in play: a front tile takes a special's hit
    /// of the skill kind Pang and the block under it stays; otherwise the block dies and fires its kind. A cell
    /// that does not exist, or holds neither, takes no hit; the item is used up all the same.
    /// </summary>
    public void Skill_Pang(int _iCellIndex, int _iItemIndex)
    {
        mbSkillActivated = true;
        if (GetCellData(_iCellIndex) is { } cell)
        {
            if (cell.mFType != TileType.None) TileDamage?.FrontDeath(cell, isSBlock: true, SkillType.Pang, BlockType.None);
            else GetBlockData(_iCellIndex)?.Death(bEffect: true, bSplash: true, skillBomb_: false);
        }
        HandOverSkillTurn(_iItemIndex);
        BoardCharacter?.SetCharacterIdleState();
        // The explanation panel has gone with the hammer's swing.
        DisarmBoosters(hideSkillPopup: false);
    }

    /// <summary>The line booster on a cell: the carpet sweeps its row, then its column.</summary>
    public void Skill_LineBomb(CellData _cell, int _iItemIndex)
    {
        mbSkillActivated = true;
        SkillLineLinePang(_cell);
        mgamestate = GameState.BlockWait;
        UseItem(_iItemIndex);
        DisarmBoosters(hideSkillPopup: true);
    }

    /// <summary>
    /// The colour-bomb booster on a block: a colour bomb fires as two colour bombs; a line block or a bomb
    /// turns every block of its colour into its kind, which fire one by one; any other block fires as a colour
    /// bomb of its own colour, itself among its targets.
    /// </summary>
    public void Skill_RainbowBomb(BlockData _block, int _iItemIndex)
    {
        mbSkillActivated = true;
        if (_block.mSType == SBlockType.ColorBomb)
        {
            _block.bColorBombTarget = true;
            _block.ColorBombColorBombPang();
        }
        else
        {
            _block.UpdateData();
            _block.mImgBase.SpriteName = "";
            _block.mImgFrameSprite.Node.SetActive(false);
            _block.bColorBombTarget = true;
            if (_block.mSType is SBlockType.VLine or SBlockType.HLine or SBlockType.Bomb) CombineColorBombPang(_block, _block.mSType);
            else _block.ColorBombPang(SBlockType.None);
        }
        HandOverSkillTurn(_iItemIndex);
        DisarmBoosters(hideSkillPopup: true);
    }

    /// <summary>The board's side of disarming the boosters: nothing is marked for an exchange.</summary>
    public void Disable_Skill() => bItem2Enable = false;

    // The board settles as after a swap, and the item is used up.
    private void HandOverSkillTurn(int itemIndex)
    {
        mgamestate = GameState.BlockWait;
        SetAllBlockState(BlockData.BlockState.CheckMove, 0f);
        UseItem(itemIndex);
    }

    // One item less, never below none, stored at once; the HUD shows it.
    private void UseItem(int itemIndex)
    {
        SetItemNum(itemIndex, Math.Max(0, GetItemNum(itemIndex) - 1));
        TurnHooks.UpdateText();
    }

    private void DisarmBoosters(bool hideSkillPopup)
    {
        LiveField?.DisableButton(hideSkillPopup);
    }
}
