using Kelpo.Engine.Nodes;

namespace Kelpo.Game.Core;

// The one-time set-up of the central object: the language, the table load and the player's profile.
public sealed partial class GameManager
{
    /// <summary>One-time set-up of a newly found or made instance.</summary>
    public void Init()
    {
        mbApplicationStart = false;
        mUIFocusStack = new Stack<Node>();

        meCurLanguageType = LanguageChoice.FromCulture(Context.SystemLanguage.Culture);
        mCountryStr = LM.GetLanguageTypeStr(meCurLanguageType);

        // The first step loads the Korean messages before this call returns.
        StartRoutine(LoadData());

        ReadPlayerProfile();
    }
}
