/*
 * Asks the player for ad consent on a full-screen card and reports back once. Open builds the
 * card, attaches the behaviour that holds the consent store and callback, and wires both buttons
 * to Answer. Answer stores the choice, destroys the screen and posts the callback to the
 * dispatcher.
 */
using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Services.Ads.Desktop;

/// <summary>The consent question over the whole UI: Allow or Deny, kept for later starts. The back key does not skip it.</summary>
internal sealed class ConsentForm : Behaviour
{
    public const string ScreenName = "ConsentForm", AllowPath = "BtnAllow", DenyPath = "BtnDeny";

    private DesktopConsent _consent = null!;
    private Action _done = null!;
    private bool _answered;

    public static void Open(World world, DesktopConsent consent, Action done)
    {
        var (kit, screen) = AdScreenLayout.Screen(world, ScreenName, 620f);
        PopupParts.Heading(kit, kit.Node("Title", screen, 0f, 300f)).Text = LM.GetMsg("ad_consent_title");
        AdScreenLayout.Line(kit, screen, "Body", 60f, 34f, PopupParts.Ink, height: 260f).Text = LM.GetMsg("ad_consent_body");
        PopupParts.WordButton(kit, screen, AllowPath, -135f, -200f, "Btn_Green", 250f, 96f).Text = LM.GetMsg("ad_consent_allow");
        PopupParts.WordButton(kit, screen, DenyPath, 135f, -200f, "Btn_Red", 250f, 96f).Text = LM.GetMsg("ad_consent_deny");
        var form = screen.AddComponent<ConsentForm>();
        form._consent = consent;
        form._done = done;
        UIEvents.Of(screen.Find(AllowPath)!).Click = _ => form.Answer(allow: true);
        UIEvents.Of(screen.Find(DenyPath)!).Click = _ => form.Answer(allow: false);
    }

    protected override void Update()
    {
        // The result is dropped on purpose: taking the key is enough to keep a press from closing
        // the form without an answer.
        if (World.Input is UISystem ui) ui.TakeBackKey();
    }

    private void Answer(bool allow)
    {
        if (_answered) return;
        // Set first, so a second tap on either button cannot overwrite the stored choice or post
        // the callback twice.
        _answered = true;
        _consent.Answer(allow);
        Node.Destroy();
        // Posted after the choice is stored, so a callback that reads CanRequestAds sees the new
        // answer.
        World.Dispatcher.Post(_done);
    }
}
