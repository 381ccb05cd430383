using System.Numerics;
using Kelpo.Engine.Routines;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Board;

// Merging: a matched block flies into the cell where its run's special forms, and the forming block takes its
// new kind once every flight has ended.
public sealed partial class BlockData
{
    /// <summary>Seconds from the change of kind until the block is an ordinary block again.</summary>
    public const float ChangeDoneDelay = 0.3f;
    /// <summary>The scale of the effects a death or a change of kind shows.</summary>
    public const float PangEffectScale = 0.1f;

    // Bound when the block is made, so a change of kind binds no delegate.
    private Action _clearWaitChange = null!;

    /// <summary>
    /// Flies into a forming special at local position <paramref name="vTarget"/>. A prison on the block's cell
    /// takes its last level's hit, and a prison that outlasts it keeps the block in; a line or bomb block does
    /// not fly but dies at once and fires.
    /// </summary>
    public void GoTomb(Vector3 vTarget)
    {
        var gm = GameManager.Instance;
        if (gm.GetCellData(miCellIdx) is { } cell && GameManager.IsBindCell(cell))
        {
            cell.mFType = TileType.PrisonLv1;
            gm.TileDamage?.FrontDeath(cell, isSBlock: false, SkillType.None, BlockType.None);
            // Its arrival could not kill it while the prison stands: the merge would never end.
            if (GameManager.IsBindCell(cell)) return;
        }
        if (mSType is SBlockType.VLine or SBlockType.HLine or SBlockType.Bomb)
        {
            Death(bEffect: true, bSplash: true, skillBomb_: false);
            return;
        }
        mTomb = vTarget;
        mState = BlockState.GoTomb;
        RunRoutine(TombFlight.Take(gm.mTombFlights, this));
    }

    // At the merge speed; within a unit of the target the block dies without effect.
    internal sealed class TombFlight(Stack<TombFlight> free) : ReusableRoutine<TombFlight>(free)
    {
        private BlockData _block = null!;

        public static Stack<TombFlight> MakePool(int count) => MakePool(count, static f => new TombFlight(f));

        public static TombFlight Take(Stack<TombFlight> free, BlockData block)
        {
            var routine = Take(free, static f => new TombFlight(f));
            routine._block = block;
            return routine;
        }

        public override bool MoveNext()
        {
            var node = _block.Node;
            var position = MoveTowards(node.LocalPosition, _block.mTomb, GameManager.Instance.miBlockMoveSpeed * _block.Time.DeltaTime);
            node.LocalPosition = position;
            if (Vector3.Distance(position, _block.mTomb) >= ArriveDistance) return Wait(null, 0);
            _block.Death(bEffect: false, bSplash: true, skillBomb_: false);
            return End();
        }
    }

    /// <summary>Sets the special kind to take once the merging blocks have arrived.</summary>
    public void ChangeBlockSType(SBlockType iSType)
    {
        mbWaitChange = true;
        mWaitSBlockType = iSType;
    }

    /// <summary>
    /// Takes the pending kind once no merging block (but a bomb, which only fires) is still alive; nothing
    /// while the block has no merging blocks.
    /// </summary>
    public void WaitChangeBlockSType()
    {
        if (mTombChildList.Count == 0) return;
        for (var i = 0; i < mTombChildList.Count; i++)
        {
            var child = mTombChildList[i];
            if (child.mSType != SBlockType.Bomb && child.mState is not (BlockState.Death or BlockState.None)) return;
        }
        ChangeToWaitSBlockType();
    }

    /// <summary>
    /// The change of kind: the new look, its sound, 40 points, the wobble and the effect of the kind, a hit on
    /// the block's cell; <see cref="ChangeDoneDelay"/> later the block may fall and be removed again.
    /// </summary>
    public void ChangeToWaitSBlockType()
    {
        var gm = GameManager.Instance;
        mSType = mWaitSBlockType;
        if (mSType == SBlockType.ColorBomb) mType = BlockType.Bomb01;
        UpdateData();
        gm.BoardSound.Play(mSType == SBlockType.ColorBomb ? SoundManager.eSoundType.Matching_ColorBomb : SoundManager.eSoundType.Matching_Bomb, Time.TimeScale);

        gm.MissionProgress.UpdateMission_Score(40);
        gm.BoardFeedback?.FlinchBlockScaleSBlock(this);
        mTombChildList.Clear();
        gm.BoardFeedback?.AddPangEffect(mSType, Node.WorldPosition, PangEffectScale);

        if (gm.GetCellData(miCellIdx) is { } cell)
        {
            if (GameManager.IsBindCell(cell))
            {
                cell.mFType = TileType.PrisonLv1;
                gm.TileDamage?.FrontDeath(cell, isSBlock: false, SkillType.None, BlockType.None);
            }
            else
            {
                gm.TileDamage?.BackDeath(cell);
            }
            cell.UpdateData();
        }
        // Not tied to the block: a death in the meantime must not cancel it, or the block is never removed.
        World.Tweens.DelayedCall(ChangeDoneDelay, _clearWaitChange);
    }

    private void ClearWaitChange()
    {
        mbWaitChange = false;
        isTombBlock = false;
    }
}
