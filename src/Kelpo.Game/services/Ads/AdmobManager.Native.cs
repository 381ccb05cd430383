using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;

namespace Kelpo.Game.Services.Ads;

// The native ad: asked for at every goal intro, it fills the next result popup's ad area once.
public sealed partial class AdmobManager
{
    public const string ADGroupPath = "ADGroup";

    private INativeAd? nativeAd;

    /// <summary>A native ad has arrived and has not yet filled a result popup.</summary>
    public bool unifiedNativeAdLoaded { get; private set; }

    /// <summary>The result popup bound for the native ad.</summary>
    public Node? ResultPopupObj;

    public TextureWidget? ImageTextures, IconTexture, AdChoicesLogoTexture;

    public Label? HeadlineText, BodyText, CallToActionText;

    /// <summary>Asks for a native ad unless one is waiting; without consent to ads, nothing is asked.</summary>
    public void RequestNativeAd()
    {
        if (unifiedNativeAdLoaded || !isInit) return;
        mPlatform.LoadNative(android_native_id, ad =>
        {
            Debug.Log("네이티브 로드 완료");
            nativeAd = ad;
            unifiedNativeAdLoaded = true;
        }, _ => { });
    }

    /// <summary>Binds the result popup and the six widgets of its ad area.</summary>
    public void SetResultPopupObj(Node obj)
    {
        ResultPopupObj = obj;
        ImageTextures = Widget<TextureWidget>("ImageTexture");
        IconTexture = Widget<TextureWidget>("IconTexture");
        AdChoicesLogoTexture = Widget<TextureWidget>("AdChoicesLogoTexture");
        HeadlineText = Widget<Label>("HeadlineText");
        BodyText = Widget<Label>("BodyText");
        CallToActionText = Widget<Label>("CallToActionText");
    }

    /// <summary>Switches the click areas of the ad area's widgets, while the bound popup is up.</summary>
    public void SettingNativeADColliderActive(bool active)
    {
        if (!ResultPopupObj.IsAlive() || !ResultPopupObj.ActiveInHierarchy) return;
        foreach (var widget in NativeWidgets())
            if (widget?.Node.GetComponent<BoxCollider>() is { } collider) collider.Enabled = active;
    }

    /// <summary>Fills a bound result popup with a waiting native ad, unless the player has no ads.</summary>
    protected override void Update() => FillNativeAd();

    private void FillNativeAd()
    {
        if (!unifiedNativeAdLoaded || nativeAd == null || !ResultPopupObj.IsAlive()) return;
        noAds = ReadNoAds();
        if (noAds) return;
        unifiedNativeAdLoaded = false;
        var ad = nativeAd;
        if (ad.ImageTextures.Count > 0 && ImageTextures != null)
        {
            Put(ImageTextures, ad.ImageTextures[0]);
            ad.RegisterImageObjects([ImageTextures.Node]);
        }
        if (ad.IconTexture != null && IconTexture != null)
        {
            Put(IconTexture, ad.IconTexture);
            ad.RegisterIconObject(IconTexture.Node);
        }
        if (ad.AdChoicesLogoTexture != null && AdChoicesLogoTexture != null)
        {
            Put(AdChoicesLogoTexture, ad.AdChoicesLogoTexture);
            ad.RegisterAdChoicesLogoObject(AdChoicesLogoTexture.Node);
        }
        if (HeadlineText != null) HeadlineText.Text = ad.Headline;
        if (BodyText != null) BodyText.Text = ad.Body;
        if (CallToActionText != null) CallToActionText.Text = ad.CallToAction;
        if (HeadlineText != null) ad.RegisterHeadlineObject(HeadlineText.Node);
        if (BodyText != null) ad.RegisterBodyObject(BodyText.Node);
        if (CallToActionText != null) ad.RegisterCallToActionObject(CallToActionText.Node);
    }

    // The picture goes in and the widget, clear until now, shows it.
    private static void Put(TextureWidget widget, Kelpo.Engine.Rendering.ITexture texture)
    {
        widget.Texture = texture;
        widget.Color = System.Numerics.Vector4.One;
    }

    private T? Widget<T>(string name) where T : Component =>
        ResultPopupObj?.Find(ADGroupPath + "/" + name)?.GetComponent<T>();

    private IEnumerable<Widget?> NativeWidgets() => [ImageTextures, IconTexture, AdChoicesLogoTexture, HeadlineText, BodyText, CallToActionText];
}
