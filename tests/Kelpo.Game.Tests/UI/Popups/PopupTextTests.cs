/*
 * Checks that each listed text id gives a non-empty message in each language of LanguageTable.All
 * and, outside English, one that differs from the English. LM.GetMsg follows the game manager's
 * mCountryStr, so the English texts are read first, under "En", as the baseline.
 */
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Frontend;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Popups;

[Collection(GameManagerCollection.Name)]
public sealed class PopupTextTests
{
    private static readonly string[] Ids =
        ["ResumeGame", "Retry", "ExitLobby", "option", "privacy", "google_connected", "google_connect", "OK", "Quit", "PlayOn", "ExitGame"];

    [Fact]
    public void Every_text_of_the_menu_popups_is_in_every_shipped_language_and_translated()
    {
        using var f = new SceneFlowFixture();
        f.OpenTitle();
        var gm = GameManager.Instance;
        gm.mCountryStr = "En";
        var english = Ids.ToDictionary(id => id, LM.GetMsg);

        foreach (var language in LanguageTable.All)
        {
            gm.mCountryStr = language.Code;
            foreach (var id in Ids)
            {
                var text = LM.GetMsg(id);
                Assert.False(text.Length == 0, $"{language.Code} has no \"{id}\".");
                // English would equal itself, and "OK" may be the same word elsewhere, so those
                // are only checked for being present.
                if (language.Code != "En" && id != "OK")
                    Assert.False(text == english[id], $"{language.Code} \"{id}\" is the English text.");
            }
        }
    }
}
