/*
 * Supplies text for a native ad slot and makes the slot's registered objects respond to taps. The
 * texts are looked up once, when the ad is created, so an ad keeps the language of that moment.
 * Each Register method leads to Clickable, which only writes a log line on a tap.
 */
using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;

namespace Kelpo.Game.Services.Ads.Desktop;

/// <summary>A house native ad: the game's own texts in the player's language and no pictures, so the popup's own art stays.</summary>
internal sealed class DesktopNativeAd(World world) : INativeAd
{
    public IReadOnlyList<ITexture> ImageTextures => [];

    public ITexture? IconTexture => null;

    public ITexture? AdChoicesLogoTexture => null;

    public string Headline { get; } = LM.GetMsg("ad_native_headline");

    public string Body { get; } = LM.GetMsg("ad_native_body");

    public string CallToAction { get; } = LM.GetMsg("ad_native_cta");

    public void RegisterImageObjects(IReadOnlyList<Node> objects)
    {
        foreach (var obj in objects) Clickable(obj);
    }

    public void RegisterIconObject(Node obj) => Clickable(obj);

    public void RegisterAdChoicesLogoObject(Node obj) => Clickable(obj);

    public void RegisterHeadlineObject(Node obj) => Clickable(obj);

    public void RegisterBodyObject(Node obj) => Clickable(obj);

    public void RegisterCallToActionObject(Node obj) => Clickable(obj);

    /// <summary>
    /// Assignment replaces the node's previous Click handler, so registering one node twice still
    /// logs a tap once.
    /// </summary>
    private void Clickable(Node obj) => UIEvents.Of(obj).Click = _ => world.Log.Info("native ad clicked");
}
