using Kelpo.Engine.Effects;
using Kelpo.Engine.Tweens;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI.Lobby;

// The fly-in of coins gained since the lobby last showed the count: up into view, a pause, then off to the counter.
public sealed partial class LobbyUI
{
    public const float GoldPopupMoveTime = 0.3f;
    public const float GoldPopupHoldTime = 0.8f;
    public const float GoldPopupShownY = 0f;
    public const float GoldPopupGoneY = 1000f;

    /// <summary>Once the fade has lifted, shows the coins gained outside the lobby.</summary>
    public void GoldPopupProgress()
    {
        if (!bCheckGoldAmount) return;
        bCheckGoldAmount = false;
        ShowGoldPopup();
    }

    /// <summary>When the coin count grew, the gain flies in and on to the counter, which then shows the new count.</summary>
    public void ShowGoldPopup()
    {
        var gm = GameManager.Instance;
        if (gm.iBeforeCoin >= gm.iCoin || mGold_Popup is not { } popup) return;
        if (mGold_Popup_Text != null) mGold_Popup_Text.Text = Decimal(gm.iCoin - gm.iBeforeCoin);
        popup.SetActive(true);
        popup.MoveY(GoldPopupShownY, GoldPopupMoveTime).SetOwner(popup);
        popup.MoveY(GoldPopupGoneY, GoldPopupMoveTime).SetDelay(GoldPopupHoldTime).SetOwner(popup).OnComplete(() =>
        {
            PlayGetCoin();
            OnCompleteGoldPopupMove();
        });
    }

    /// <summary>Ends the fly-in: the popup back in its place and hidden, and the counter at the coins held.</summary>
    public void OnCompleteGoldPopupMove()
    {
        var gm = GameManager.Instance;
        if (mGold_Popup is { } popup)
        {
            World.Tweens.KillOwner(popup, complete: false);
            popup.WorldPosition = mgold_Popup_OriginPos;
            popup.SetActive(false);
        }
        gm.iBeforeCoin = gm.iCoin;
        UpdateText();
    }

    /// <summary>The counter's sparkle and the coin sound, at the pitch of the current time scale.</summary>
    public void PlayGetCoin()
    {
        Node.Find(CoinParticlesPath)?.GetComponent<ParticleEmitter>()?.Play();
        SoundManager.Instance?.PlayerEffectOneShot(SoundManager.eSoundType.BtnOK, World.Time.TimeScale);
    }
}
