using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

// The swap gesture: a drag on a block that passes the threshold along an axis asks the board for one swap.
public partial class FieldUI
{
    /// <summary>UI units a drag must pass, strictly, along an axis before it takes a direction.</summary>
    public const float DragThreshold = 40f;

    /// <summary>A drag that may still become a swap is in progress.</summary>
    public bool GetDragState() => mbDrag;

    /// <summary>
    /// Takes a drag on a block while the board waits for input: the stage is on, the scene is loaded, no banner
    /// shows, no booster is armed and the goal intro is over. The hint goes at once.
    /// </summary>
    protected override void OnDragStart(Node obj)
    {
        var gm = GameManager.Instance;
        if (gm.mbStageComplete || gm.mgamestate != GameManager.GameState.InputWait || !IsBlockObject(obj)
            || !gm.mbLoadGameComplete || !gm.mbLoadLobbyComplete || IsBannerPlaying || IsSkillArmed || bShowMission) return;
        gm.TurnHooks.HintClear(_mbHintPause: true);
        mbDrag = true;
        mDragStartObj = obj;
        mDragDelta = Vector2.Zero;
        mDragDir = Direction.None;
    }

    /// <summary>
    /// Adds the step to the drag's movement; once it has a direction and the board waits for input, the gesture
    /// ends and the start block is swapped that way. A swap the board refuses leaves everything as it was.
    /// </summary>
    protected override void OnDrag(Node obj, Vector2 delta)
    {
        if (!mbDrag || !IsBlockObject(obj) || bShowMission) return;
        mDragDelta += delta;
        var direction = DragDirection(mDragDelta);
        if (direction != Direction.None) mDragDir = direction;
        var gm = GameManager.Instance;
        if (mDragDir == Direction.None || gm.mgamestate != GameManager.GameState.InputWait) return;

        mbDrag = false;
        if (mDragStartObj?.GetComponent<BlockData>() is { } block) gm.StartDragSwap(block, mDragDir);
    }

    protected override void OnDragEnd(Node obj)
    {
        if (IsBlockObject(obj) && !IsSkillArmed && !bShowMission) mbDrag = false;
    }

    /// <summary>
    /// Hands the drag and press of a board object (the board, a new block) to the screen's input: the target
    /// itself when it has a collider, and every collider below it.
    /// </summary>
    private void BindDragAndPress(Node? target)
    {
        if (target == null) return;
        if (target.HasComponent<BoxCollider>()) SetBtnObjectDrag(target);
        SetChildBtnDrag(target);
    }

    // Horizontal first, so a drag past the threshold on both axes goes sideways; y grows upward on screen.
    private static Direction DragDirection(Vector2 moved)
    {
        if (MathF.Abs(moved.X) > DragThreshold) return moved.X > 0f ? Direction.Right : Direction.Left;
        if (MathF.Abs(moved.Y) > DragThreshold) return moved.Y > 0f ? Direction.Up : Direction.Down;
        return Direction.None;
    }

    private static bool IsBlockObject(Node obj) => obj.Tag == BlockTemplate.Tag;

    // The shuffle banner, which also carries the few-moves warning, is running.
    private bool IsBannerPlaying => mTween_Shuffle is { Enabled: true };
}
