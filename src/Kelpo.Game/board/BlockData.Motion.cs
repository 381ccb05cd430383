using System.Numerics;
using System.Runtime.CompilerServices;
using Kelpo.Engine.Tweens;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Board;

// A block's moves: the fall at constant speed with its re-targeting, the plain move of a swap, the arrival
// and the landing bounce. A move steps once per frame after the updates; its first step comes at once.
public sealed partial class BlockData
{
    /// <summary>How high the landing bounce rises, and how long each half of it takes.</summary>
    public const float BounceHeight = 3.6f;
    public const float BounceHalfSeconds = 0.03f;
    /// <summary>A plain move ends once the block is this close to its target.</summary>
    public const float ArriveDistance = 1f;

    private static readonly Vector3 BounceUp = new(0f, BounceHeight, 0f);

    private enum Motion
    {
        None,
        Fall,
        Plain,
    }

    private Motion _motion;
    private long _motionFrame;
    private Vector3 _direction;
    private float _distance;
    private float _travelled;
    private bool _arrived;

    /// <summary>
    /// Starts the move to <see cref="miMoveIdx"/>, which the block claims at once as its cell. A swap
    /// (<paramref name="isDrag"/>) and any move while a swap runs are plain moves; every other move is a
    /// fall. Nothing while a special effect runs or when no target was found.
    /// </summary>
    public void Move(bool isDrag)
    {
        var gm = GameManager.Instance;
        if (gm.IsSpecialPangRunning || miMoveIdx == NoMove) return;
        mState = BlockState.Move;
        miCellIdx = miMoveIdx;
        mTarget = gm.GetBlockPosition(miCellIdx, miNextIdxInNew);
        _motion = isDrag || gm.miDragMove != 0 ? Motion.Plain : Motion.Fall;
        BeginLeg();
        StepMotion();
        UpdateData();
    }

    /// <summary>
    /// The move has ended: the block looks for moves again. The arrival of a swap's block counts the swap
    /// down, and the last one wakes every block. The object is named after its cell or waiting slot.
    /// </summary>
    public void MoveFinish()
    {
        var gm = GameManager.Instance;
        _motion = Motion.None;
        mState = BlockState.CheckMove;
        miMoveIdx = NoMove;
        if (gm.miDragMove > 0 && --gm.miDragMove == 0) gm.SetAllBlockState(BlockState.CheckMove, 0f);
        Node.Name = miCellIdx >= 0 ? BoardName(miCellIdx) : SlotName(miNextIdxInNew, miCellIdx);
    }

    /// <summary>The landing bounce, then the sound Stop_Block; only on a block below.</summary>
    public void MoveFinishBounce()
    {
        var gm = GameManager.Instance;
        var below = gm.GetCellData(miCellIdx) is { } cell ? gm.GetCellData(cell.miNextIdx) : null;
        if (below == null || gm.GetBlockData(below.miIdx) == null) return;
        Node.MoveLocalBy(BounceUp, BounceHalfSeconds, Ease.OutQuad)
            .Then(Node.MoveLocalBy(-BounceUp, BounceHalfSeconds, Ease.OutQuad))
            .OnComplete(PlayStopBlock);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void LateUpdate()
    {
        if (_motion != Motion.None && _motionFrame != Time.FrameCount) StepMotion();
    }

    private void StepMotion()
    {
        // A death or a merge that takes the block over ends its move.
        if (mState != BlockState.Move)
        {
            _motion = Motion.None;
            return;
        }
        _motionFrame = Time.FrameCount;
        if (_motion == Motion.Fall) StepFall();
        else StepPlain();
    }

    // Constant speed along a straight line; one frame after arriving the move ends.
    private void StepFall()
    {
        if (_arrived)
        {
            bounceCheck = true;
            MoveFinish();
            return;
        }
        var gm = GameManager.Instance;
        RetargetPastFrontTile(gm);
        var step = gm.miBlockAccel * Time.DeltaTime;
        _travelled += step;
        if (_travelled >= _distance)
        {
            Node.LocalPosition = mTarget;
            _arrived = true;
        }
        else
        {
            Node.LocalPosition += _direction * step;
        }
    }

    // A target cell that has gained a front tile is passed on to its next cell, while the block still heads straight for it.
    private void RetargetPastFrontTile(GameManager gm)
    {
        if (gm.GetCellData(miCellIdx) is not { mFType: not TileType.None } cell || gm.NextOpenCell(cell) is not { } next) return;
        var toCell = cell.Node.LocalPosition - Node.LocalPosition;
        if (toCell.LengthSquared() == 0f || Vector3.Dot(Vector3.Normalize(toCell), _direction) < HeadingTolerance) return;
        miCellIdx = next.miIdx;
        miMoveIdx = next.miIdx;
        mTarget = next.Node.LocalPosition;
        BeginLeg();
    }

    private const float HeadingTolerance = 0.9999f;

    // While a swap runs: toward the target at the swap speed; otherwise on along the starting direction, never past the target.
    private void StepPlain()
    {
        var gm = GameManager.Instance;
        var position = Node.LocalPosition;
        if (gm.miDragMove != 0)
        {
            position = MoveTowards(position, mTarget, gm.miBlockSwapSpeed * Time.DeltaTime);
        }
        else
        {
            var step = gm.miBlockSpeed * Time.DeltaTime;
            position = step >= Vector3.Dot(mTarget - position, _direction) ? mTarget : position + _direction * step;
        }
        Node.LocalPosition = position;
        if (Vector3.Distance(position, mTarget) >= ArriveDistance) return;
        Node.LocalPosition = mTarget;
        MoveFinish();
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var offset = to - from;
        var length = offset.Length();
        return length <= maxStep ? to : from + offset / length * maxStep;
    }

    private void BeginLeg()
    {
        var offset = mTarget - Node.LocalPosition;
        _distance = offset.Length();
        _direction = _distance > 0f ? offset / _distance : Vector3.Zero;
        _travelled = 0f;
        _arrived = false;
    }

    private void StopMotion() => _motion = Motion.None;

    private static void PlayStopBlock() => GameManager.Instance.BoardSound.Play(SoundManager.eSoundType.Stop_Block, 1f);
}
