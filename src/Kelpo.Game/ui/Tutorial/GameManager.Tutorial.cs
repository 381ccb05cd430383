using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Game.UI.Tutorial;

namespace Kelpo.Game.Core;

// The tutorial's start: the popup made once per game scene, the check of the stage, and the popup shown.
public sealed partial class GameManager
{
    public const string UIRootName = "UI Root";

    /// <summary>Makes the tutorial popup under "UI Root" when this game scene has none yet, and hides it.</summary>
    public void Init_Tutorial()
    {
        if (!mTutorialPopUp.IsAlive())
        {
            mTutorialPopUp = World.Templates.Instantiate(TutorialPopupUI.TemplatePath, World.Find(UIRootName));
            if (mTutorialPopUp == null) return;
            mTutorialPopUp.LocalPosition = Vector3.Zero;
            mTutorialPopUp.LocalScale = Vector3.One;
        }
        mTutorialPopUp.SetActive(false);
    }

    /// <summary>True when the current stage opens with a tutorial.</summary>
    public bool CheckTutorial() => Array.IndexOf(arrTutorialStageIndex, miStageNo) >= 0;

    /// <summary>Shows the tutorial popup on top of the focus stack; without a popup the goal intro starts at once.</summary>
    public void StartTutorial()
    {
        var popup = mTutorialPopUp.IsAlive() ? mTutorialPopUp.GetComponent<TutorialPopupUI>() : null;
        if (popup == null)
        {
            FieldHooks.ShowMission();
            return;
        }
        isTutorialProgress = true;
        popup.Node.SetActive(true);
        popup.Show();
        PushUIFocus(popup.Node);
    }
}
