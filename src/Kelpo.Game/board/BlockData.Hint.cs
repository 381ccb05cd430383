using Kelpo.Engine.Tweens;
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

// The hint's nudge: the block leans a few units toward the cell of the move and back, over and over, until
// the hint ends (DisableHint).
public sealed partial class BlockData
{
    /// <summary>How far a hinted block leans, in local units.</summary>
    public const float HintNudge = 5f;
    /// <summary>How long the lean out, and the lean back, take.</summary>
    public const float HintLegSeconds = 0.7f;

    /// <summary>A direction layouts may set; no rule reads it.</summary>
    public Direction mHintMoveDir;

    private Direction _hintDir;
    private Action? _hintOut;
    private Action? _hintBack;

    public void SetHintMoveDir(Direction _dir) => mHintMoveDir = _dir;

    /// <summary>
    /// Starts the nudge toward <paramref name="_dir"/>; None leans toward the cell the hinted move goes to
    /// (<see cref="GameManager.iHintMoveIndex"/>), and a block on that cell does not move.
    /// </summary>
    public void EnableHint(Direction _dir)
    {
        if (_dir == Direction.None) _dir = GameManager.DirectionBetween(miCellIdx, GameManager.Instance.iHintMoveIndex);
        mHintTween.Kill();
        mHintOriginPos = Node.LocalPosition;
        isHintTweening = true;
        _hintDir = _dir;
        if (_dir != Direction.None) HintLeg(outward: true);
    }

    // One leg of the nudge, out or back with the same ease-out-back curve; the next starts while the hint lasts.
    private void HintLeg(bool outward)
    {
        if (!isHintTweening) return;
        // The screen's y grows upward, the board's rows downward.
        var (dx, dy) = _hintDir.Step();
        var (axis, lean) = dx != 0 ? (TweenAxis.X, dx * HintNudge) : (TweenAxis.Y, dy < 0 ? HintNudge : -HintNudge);
        var origin = axis == TweenAxis.X ? mHintOriginPos.X : mHintOriginPos.Y;
        var to = outward ? origin + lean : origin;
        var leg = axis == TweenAxis.X ? Node.MoveX(to, HintLegSeconds, Ease.OutBack) : Node.MoveY(to, HintLegSeconds, Ease.OutBack);
        mHintTween = leg.SetOwner(Node).OnComplete(outward ? _hintBack ??= () => HintLeg(outward: false) : _hintOut ??= () => HintLeg(outward: true));
    }
}
