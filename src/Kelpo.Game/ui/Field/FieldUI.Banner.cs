using System.Numerics;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

// The banner across the board: "Shuffle~!" when no move is left, or the few-moves warning. It holds the board in
// ShuffleWait while it grows, stays 1 s, and lets the board settle again without spending a move as it shrinks.
public partial class FieldUI
{
    /// <summary>The shuffle banner's own text, the same in every language.</summary>
    public const string ShuffleText = "Shuffle~!";

    /// <summary>The message id of the few-moves warning.</summary>
    public const string FewMoveMessage = "Few_move";

    /// <summary>The move ring's colour once few moves are left.</summary>
    public static readonly Vector4 MoveRingFewColor = new(0.741f, 0.247f, 0.247f, 1f);

    /// <summary>How long the banner stays fully shown, in game seconds.</summary>
    public const float BannerHoldTime = 1f;

    /// <summary>
    /// Shows the banner: for a shuffle (true) the blocks are shuffled once it is fully shown, for the warning
    /// (false) it only stays; either way it then hides again and the board settles.
    /// </summary>
    public void ShowShuffle(bool isShufflePopup)
    {
        var gm = GameManager.Instance;
        gm.bShuffleCheck = true;
        gm.mgamestate = GameManager.GameState.ShuffleWait;
        var handler = isShufflePopup ? nameof(OnFinished_Shuffle) : nameof(HideShuffle);
        if (mTween_Shuffle == null)
        {
            // No banner in the layout: the steps run at once, so the board never waits for it.
            if (isShufflePopup) OnFinished_Shuffle();
            else HideShuffle();
            return;
        }
        mTween_Shuffle.Node.SetActive(true);
        if (mShuffle_Label != null) mShuffle_Label.Text = isShufflePopup ? ShuffleText : LM.GetMsg(FewMoveMessage);
        mTween_Shuffle.SetFinishedCall(this, handler);
        mTween_Shuffle.Enabled = true;
        mTween_Shuffle.ResetToBeginning();
        mTween_Shuffle.PlayForward();
    }

    /// <summary>The shuffle banner is fully shown: the blocks are shuffled, then the banner waits to hide.</summary>
    public void OnFinished_Shuffle()
    {
        GameManager.Instance.ProgressHooks.ShuffleBlock();
        HideShuffle();
    }

    /// <summary>1 s later the banner shrinks away and the board settles again (Matching) without spending a move.</summary>
    public void HideShuffle() => World.Tweens.DelayedCall(BannerHoldTime, StartHidingBanner, Node);

    /// <summary>The banner has gone: its tween is off, and input is taken again.</summary>
    public void OnFinished_Hide()
    {
        if (mTween_Shuffle != null) mTween_Shuffle.Enabled = false;
    }

    private void StartHidingBanner()
    {
        var gm = GameManager.Instance;
        gm.bShowFewMoveUI = false;
        gm.bShuffleCheck = true;
        if (mTween_Shuffle != null)
        {
            mTween_Shuffle.SetFinishedCall(this, nameof(OnFinished_Hide));
            mTween_Shuffle.PlayReverse();
        }
        gm.mgamestate = GameManager.GameState.Matching;
    }
}
