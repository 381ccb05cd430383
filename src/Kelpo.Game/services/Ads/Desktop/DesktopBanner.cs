/*
 * Draws a banner strip along the top edge, built by Load and toggled by Show and Hide. The strip
 * hangs under the shared ad root, so it outlives scene changes until Destroy removes it.
 * Visibility is remembered apart from the node, and calls that find no live strip leave the scene
 * untouched.
 */
using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Services.Ads.Desktop;

/// <summary>A house banner: a strip across the top of the screen with a line about the game. It takes no taps.</summary>
internal sealed class DesktopBanner(World world, AdSettings settings) : IBannerView
{
    public const string NodeName = "Banner";

    private static readonly Vector4 Strip = new(0.1f, 0.45f, 0.55f, 1f), Tag = new(1f, 0.85f, 0.3f, 1f);

    private Node? _strip;
    private bool _visible;

    public void Load()
    {
        // A setting other than Fill leaves the banner without a node, and a repeated Load does not
        // build a second strip.
        if (settings.BannerFill != AdFill.Fill || _strip != null) return;
        var kit = new LayoutKit(world, "Atlas/Popup");
        var height = settings.BannerHeight;
        // The node sits at the strip's centre, so half the height is taken off: at height 100 it
        // lies at y 590 and covers 540 to 640.
        _strip = kit.Node(NodeName, AdScreenLayout.Root(world), 0f, AdScreenLayout.HalfHeight - height / 2f);
        _strip.AddComponent<Panel>().Depth = AdScreenLayout.BannerDepth;
        var back = _strip.AddComponent<TextureWidget>();
        back.SetSize(2f * AdScreenLayout.HalfWidth, height);
        back.Color = Strip;
        var tag = AdScreenLayout.Line(kit, _strip, "Tag", 0f, height * 0.35f, Tag, width: 70f, height: height * 0.6f);
        // Puts the 70-wide tag at x -315, ending at -280; the 560-wide text centred at 35 starts
        // at -245, so the two do not overlap.
        tag.Node.LocalPosition = new Vector3(-AdScreenLayout.HalfWidth + 45f, 0f, 0f);
        var line = AdScreenLayout.Line(kit, _strip, "Label", 0f, height * 0.4f, Vector4.One, width: 560f, height: height * 0.8f);
        line.Node.LocalPosition = new Vector3(35f, 0f, 0f);
        _strip.SetActive(_visible);
    }

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    public void Destroy()
    {
        if (_strip.IsAlive()) _strip.Destroy();
        // Clearing the field lets a later Load build a new strip.
        _strip = null;
    }

    // Shown, it reads its texts anew, so a language chosen since reads right.
    private void SetVisible(bool visible)
    {
        _visible = visible;
        if (!_strip.IsAlive()) return;
        if (visible)
        {
            _strip.Find("Tag")!.GetComponent<Label>()!.Text = LM.GetMsg("ads");
            _strip.Find("Label")!.GetComponent<Label>()!.Text = LM.GetMsg("ad_banner_text");
        }
        _strip.SetActive(visible);
    }
}
