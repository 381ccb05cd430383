using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tweens;
using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

// Firing the armed booster at the pressed block or cell.
public partial class FieldUI
{
    public const float HammerDropTime = 0.7f;
    /// <summary>Seconds from the end of the hammer's swing to its hit.</summary>
    public const float HammerHitDelay = 0.2f;
    /// <summary>Seconds from the end of the hammer's swing to its return.</summary>
    public const float HammerReturnDelay = 0.7f;

    // Where the hammer waits while it is not in flight; set while one is.
    private Vector3? mHammerHome;

    /// <summary>
    /// Fires the armed booster at the pressed block's cell, or at the pressed cell, unless that is a map
    /// extension: the hammer at any cell, the line sweep at any cell, the colour bomb only at a colour block or
    /// a colour bomb. Press and release both arrive; a fired booster disarms before the release.
    /// </summary>
    protected override void OnPress(Node obj, bool pressed)
    {
        var gm = GameManager.Instance;
        if (gm.mgamestate != GameManager.GameState.InputWait || isSkillActive || !gm.mbLoadLobbyComplete) return;
        var block = obj.GetComponent<BlockData>();
        var cell = block != null ? gm.GetCellData(block.miCellIdx) : obj.GetComponent<CellData>();
        if (cell == null || IsMapExtension(cell.mFType)) return;

        if (mabSK_Enable[(int)BtnSkill.Item1])
        {
            FireHammer(cell);
        }
        else if (mabSK_Enable[(int)BtnSkill.Item2])
        {
            GameManager.Instance.FieldHooks.ChangeCharacterState(eCharacterState.Happy);
            isSkillActive = true;
            BoosterActions.Skill_LineBomb(cell, 1);
            isSkillActive = false;
        }
        else if (mabSK_Enable[(int)BtnSkill.Item3] && block != null && IsColourBombTarget(block.mType))
        {
            GameManager.Instance.FieldHooks.ChangeCharacterState(eCharacterState.Happy);
            isSkillActive = true;
            BoosterActions.Skill_RainbowBomb(block, 2);
            isSkillActive = false;
        }
    }

    // The hammer drops onto the cell from its own height, swings, hits 0.2 s after the swing and goes home
    // 0.7 s after it. Without a hammer picture it hits at once.
    private void FireHammer(CellData cell)
    {
        GameManager.Instance.FieldHooks.ChangeCharacterState(eCharacterState.Happy);
        HideSkillPopup();
        if (BoostHammerObj is not { } hammer)
        {
            HammerHit(cell);
            return;
        }
        isSkillActive = true;
        var home = hammer.LocalPosition;
        mHammerHome = home;
        var target = cell.Node.WorldPosition;
        hammer.WorldPosition = target with { Y = hammer.WorldPosition.Y };
        hammer.SetActive(true);
        hammer.MoveWorldTo(target, HammerDropTime).OnComplete(() => SwingHammer(() =>
        {
            World.Tweens.DelayedCall(HammerHitDelay, () => HammerHit(cell), hammer);
            World.Tweens.DelayedCall(HammerReturnDelay, () => ReturnHammer(hammer, home), hammer);
        }));
    }

    // Plays the hammer's swing once; a missing or empty animation counts as swung.
    private void SwingHammer(Action swung)
    {
        if (BoostHammerAni is not { Frames.Count: > 0 } swing)
        {
            swung();
            return;
        }
        swing.Loop = false;
        swing.Completed = swung;
        swing.Enabled = true;
        swing.Play();
    }

    private void HammerHit(CellData cell)
    {
        GameManager.Instance.BoardSound.Play(SoundManager.eSoundType.Stage_Pickaxe, 1f);
        var at = cell.Node.WorldPosition;
        InputHooks.AddPangEffect(EffectType.ExplosionFireballBlue_noSound, at, 0f, 0f);
        InputHooks.AddFingerEffect(at, 1f);
        BoosterActions.Skill_Pang(cell.miIdx, 0);
    }

    private void ReturnHammer(Node hammer, Vector3 home)
    {
        hammer.LocalPosition = home;
        if (BoostHammerAni != null)
        {
            BoostHammerAni.Completed = null;
            BoostHammerAni.Enabled = false;
        }
        hammer.SetActive(false);
        isSkillActive = false;
        mHammerHome = null;
    }

    /// <summary>A hammer still on its way is called back: its hit and its return are cancelled, and it waits at home, hidden.</summary>
    public void CancelHammer()
    {
        isSkillActive = false;
        if (BoostHammerObj is not { } hammer || mHammerHome is not { } home) return;
        World.Tweens.KillOwner(hammer, complete: false);
        ReturnHammer(hammer, home);
    }

    private static bool IsMapExtension(TileType front) => front is >= TileType.MapExtend_Up and <= TileType.MapExtend_Right;

    // Colour blocks and the colour bomb; not the obstacle and mission blocks.
    private static bool IsColourBombTarget(BlockType type) => type is >= BlockType.RedBlock and <= BlockType.Bomb01;
}
