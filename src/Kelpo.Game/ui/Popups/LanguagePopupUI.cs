using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

/// <summary>
/// A choice of Korean, English or Japanese, marked in green; OK goes on to the options popup. Texts already on
/// screen keep their language, every text looked up afterwards comes from the chosen one. No screen opens it.
/// </summary>
public sealed class LanguagePopupUI : UIContainer
{
    public const string TemplatePath = UITemplates.Folder + "LanguagePopup";

    public const string ChoiceSprite = "ButtonGrey";
    public const string ChosenSprite = "SliderGreen";

    /// <summary>The buttons under "Grid" are named this and a language code.</summary>
    public const string ButtonPrefix = "BtnL_";

    public void Show()
    {
        SoundManager.Instance?.PlayerEffectOneShot(SoundManager.eSoundType.OpenPopup, 1f);
        ShowInit(150, bTransform: true);
        SetBtnObject(Node.Find("BtnOK"));
        SetChildBtn(Node.Find("Grid"));
        UpdateImg();
    }

    /// <summary>Every language button grey, then the current language's green; a code without a button marks none.</summary>
    public void UpdateImg()
    {
        var grid = Node.Find("Grid");
        if (grid == null) return;
        foreach (var button in grid.Children)
        {
            var sprite = button.GetComponent<Sprite>();
            if (sprite != null) sprite.SpriteName = ChoiceSprite;
        }
        var chosen = grid.Find(ButtonPrefix + GameManager.Instance.mCountryStr)?.GetComponent<Sprite>();
        if (chosen != null) chosen.SpriteName = ChosenSprite;
    }

    /// <summary>Closes this popup and opens the options popup.</summary>
    public void ClickCloseButton()
    {
        Close(CB_Close);
        GameManager.Instance.ShowOptionPopup();
    }

    public void CB_Close() => GameManager.Instance.HidePopup(bFadeOff: true);

    protected override void OnClick(Node obj)
    {
        switch (obj.Name)
        {
            case "BtnL_Kr":
            case "BtnL_En":
            case "BtnL_Jp":
                GameManager.Instance.mCountryStr = obj.Name[ButtonPrefix.Length..];
                UpdateImg();
                break;
            case "BtnOK":
                ClickCloseButton();
                break;
        }
    }

    protected override void OnBackKey()
    {
        ClickCloseButton();
        base.OnBackKey();
    }

    public override void ChangeLanguage()
    {
        SetText("BtnOK/Label", LM.GetMsg("OK"));
        base.ChangeLanguage();
    }
}
