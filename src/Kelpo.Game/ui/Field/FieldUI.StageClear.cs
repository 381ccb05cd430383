using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tweens;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

// The stage-clear logo: it pops over the board with the character jumping past, flies off, and 2.5 s after it
// started lets the finale begin.
public partial class FieldUI
{
    /// <summary>The message id of the logo's text.</summary>
    public const string ClearLogoMessage = "ClearLogo";

    /// <summary>The state of the logo's animator that pops it in.</summary>
    public const string LogoPopState = "logo_pop";

    /// <summary>Game seconds from the logo's start until the finale may begin.</summary>
    public const float StageClearTime = 2.5f;

    /// <summary>The logo's timeline, in game seconds from its start.</summary>
    public const float BunnyRiseTime = 0.5f, BunnyFallDelay = 0.5f, BunnyFallTime = 1f;
    public const float LogoLeaveDelay = 1.5f, LogoLeaveTime = 1f;

    /// <summary>The bunny's local heights: the top of its jump and below the screen.</summary>
    public const float BunnyTopY = -355f, BunnyGoneY = -1855f;

    /// <summary>The local height the logo flies off to.</summary>
    public const float LogoGoneY = 2000f;

    // The logo's place in the layout, over the first map.
    private Vector3 mLogoHome;

    /// <summary>Shows the stage-clear logo; 2.5 s later (game time) <see cref="HideStageClear"/> lets the finale start.</summary>
    public void ShowStageClear()
    {
        GameManager.Instance.ShowClearPopup();
        NamedInvoker.Invoke(this, nameof(HideStageClear), StageClearTime);
    }

    /// <summary>The logo has shown long enough: the mission check runs the finale from now on.</summary>
    public void HideStageClear() => GameManager.Instance.mbShowStageClear = true;

    /// <summary>
    /// The logo's animation: it pops in over a dimmed board with the fever flower, the bunny jumps up and falls
    /// away, at 1.5 s the pop stops and the logo flies up, and at 2.5 s the logo and the bunny are hidden.
    /// </summary>
    public void ClearLogoProgress()
    {
        // The logo lies in the board area: it stands over the map in play wherever the map moves have taken it.
        if (mLogoObj != null) mLogoObj.LocalPosition = mLogoHome - (mCenterObj?.LocalPosition ?? default);
        if (mLogo_ScaleObj != null) mLogo_ScaleObj.LocalPosition = default;
        mLogoObj?.SetActive(true);
        FeverFlower?.SetActive(true);
        mLogo_BlackBG?.SetActive(true);
        mLogo_Bunny?.SetActive(true);
        if (mLogo_Ani != null)
        {
            mLogo_Ani.Enabled = true;
            mLogo_Ani.Play(LogoPopState);
        }

        if (mLogo_Bunny != null)
        {
            mLogo_Bunny.MoveY(BunnyTopY, BunnyRiseTime, Ease.OutExpo);
            mLogo_Bunny.MoveY(BunnyGoneY, BunnyFallTime, Ease.InExpo).SetDelay(BunnyFallDelay);
        }

        World.Tweens.DelayedCall(LogoLeaveDelay, () =>
        {
            if (mLogo_Ani != null) mLogo_Ani.Enabled = false;
        }, Node);
        if (mLogo_ScaleObj != null)
            mLogo_ScaleObj.MoveY(LogoGoneY, LogoLeaveTime, Ease.InBack).SetDelay(LogoLeaveDelay).OnComplete(HideLogo);
        else
            World.Tweens.DelayedCall(LogoLeaveDelay + LogoLeaveTime, HideLogo, Node);
    }

    private void HideLogo()
    {
        mLogoObj?.SetActive(false);
        mLogo_Bunny?.SetActive(false);
    }
}
