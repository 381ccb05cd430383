using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

// The game screen takes the focus back from the tutorial popup.
public partial class FieldUI
{
    /// <summary>The goal intro is not showing yet, the back key works again and the screen is the only entry of the focus stack.</summary>
    public void CB_CloseTutorial()
    {
        var gm = GameManager.Instance;
        bShowMission = false;
        mbEnableBackKey = true;
        gm.ClearUIFocusStack();
        gm.PushUIFocus(Node);
    }
}
