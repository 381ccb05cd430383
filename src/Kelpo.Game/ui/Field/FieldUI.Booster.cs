using System.Globalization;
using System.Numerics;
using Kelpo.Engine.Tweens;
using Kelpo.Game.Core;
using Kelpo.Game.Services.Ads;

namespace Kelpo.Game.UI;

// The booster buttons: a tap arms its booster and shows its explanation, a second tap disarms it, and with none
// in stock the skill shop opens.
public partial class FieldUI
{
    public const float SkillPopupShowTime = 0.2f;
    public const float SkillPopupHideTime = 0.2f;
    /// <summary>The panel's local height while hidden.</summary>
    public const float SkillPopupHiddenY = 1200f;
    /// <summary>The main camera's viewport point whose height the shown panel takes.</summary>
    public static readonly Vector3 SkillPopupViewport = new(0f, 0.81f, 0f);
    /// <summary>How many of a booster the skill shop sells at once.</summary>
    public const int SkillShopPackSize = 3;

    // The skill shop's offer per booster: name key, text key, price of a pack.
    private static readonly (string Name, string Text, int Price)[] SkillShopOffers =
    [
        ("bottom_btn_01", "I1Explanation", Constant.PRICE_BUY_ITEM_1),
        ("bottom_btn_02", "I2Explanation", Constant.PRICE_BUY_ITEM_2),
        ("bottom_btn_03", "I3Explanation", Constant.PRICE_BUY_ITEM_3),
    ];

    /// <summary>A booster is armed and waits for a press on the board.</summary>
    public bool IsSkillArmed => Array.IndexOf(mabSK_Enable, true) >= 0;

    /// <summary>Arms booster <paramref name="index"/>: the others are disarmed, the hint goes and its explanation shows.</summary>
    public void PlayButton(int index)
    {
        DisableButton(isHideSkillPopup: true);
        GameManager.Instance.TurnHooks.HintClear(_mbHintPause: true);
        ShowSkillPopup(index, SkillPopupShowTime);
        mabSK_Enable[index] = true;
    }

    /// <summary>Disarms every booster and restarts the hint timer; the explanation panel hides when asked.</summary>
    public void DisableButton(bool isHideSkillPopup)
    {
        var gm = GameManager.Instance;
        gm.mbHintPause = false;
        gm.mfElapseTime_ShowHint = 0f;
        IsOpenSkillUI = false;
        if (isHideSkillPopup) HideSkillPopup();
        Array.Clear(mabSK_Enable);
        BoosterActions.Disable_Skill();
    }

    /// <summary>Shows the explanation of booster <paramref name="index"/>, sliding the panel down in <paramref name="time"/> seconds.</summary>
    public void ShowSkillPopup(int index, float time)
    {
        var gm = GameManager.Instance;
        gm.BoardSound.Play(SoundManager.eSoundType.OpenPopup, 1f);
        AdmobManager.sInstance.HideBannerAD();
        var number = (index + 1).ToString(CultureInfo.InvariantCulture);
        if (Skill_Title != null) Skill_Title.Text = LM.GetMsg("Explanation_" + number);
        if (Skill_Info != null) Skill_Info.Text = LM.GetMsg("I" + number + "Explanation");
        ShowSkillImage(index);
        if (SkillPopup == null) return;
        var at = SkillPopup.WorldPosition;
        SkillPopup.MoveWorldTo(at with { Y = gm.GetWorldPosByViewPort(SkillPopupViewport).Y }, time);
    }

    /// <summary>Empties and slides away the explanation panel.</summary>
    public void HideSkillPopup()
    {
        GameManager.Instance.BoardSound.Play(SoundManager.eSoundType.ClosePopup, 1f);
        AdmobManager.sInstance.ShowBannerAD();
        if (Skill_Title != null) Skill_Title.Text = "";
        if (Skill_Info != null) Skill_Info.Text = "";
        if (SkillPopup != null)
        {
            World.Tweens.KillOwner(SkillPopup, complete: false);
            SkillPopup.MoveY(SkillPopupHiddenY, SkillPopupHideTime);
        }
        ShowSkillImage(-1);
    }

    // A booster button: ignored while input waits; disarms its own armed booster, else arms it or, with none in
    // stock, opens the skill shop. The panel counts as open from here until the next disarm.
    private void OnClickSkillButton(int index)
    {
        if (CheckInputException()) return;
        if (mabSK_Enable[index])
        {
            DisableButton(isHideSkillPopup: true);
            return;
        }
        if (GameManager.Instance.GetItemNum(index) > 0) PlayButton(index);
        else
        {
            var offer = SkillShopOffers[index];
            InputHooks.ShowSkillShopPopup(offer.Name, offer.Text, (BtnSkill)index, offer.Price, SkillShopPackSize);
        }
        // After the arming, whose disarm of the others clears it.
        IsOpenSkillUI = true;
    }

    // Shows only picture index; -1 hides them all.
    private void ShowSkillImage(int index)
    {
        for (var i = 0; i < Skill_Imgs.Length; i++) Skill_Imgs[i]?.SetActive(i == index);
    }
}
