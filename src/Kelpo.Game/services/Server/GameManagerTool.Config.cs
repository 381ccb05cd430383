using System.Collections;
using System.Globalization;
using Kelpo.Game.Core;

namespace Kelpo.Game.Services.Server;

// The daily configuration: the cross-promotion banner and its link, fetched once a day and kept in the plain preferences.
public sealed partial class GameManagerTool
{
    public const string ConfigCommand = "config";

    public const string ConfigTimeKey = "ConfigTime", BannerUIDKey = "bannerUID", BannerNameKey = "bannerName",
        BannerImageKey = "bannerImage", AndroidUrlKey = "androidUrl";

    /// <summary>
    /// Uses the stored configuration when it was fetched today or on a later day of this or a later year;
    /// otherwise, unless a request is running, asks the server for it.
    /// </summary>
    public void SendRequestConfig()
    {
        if (IsCachedConfigCurrent())
        {
            IngameBannerURL = World.Preferences.GetString(AndroidUrlKey);
            SetBanner(World.Preferences.GetString(BannerImageKey));
            return;
        }
        if (IsBusy || ServerAddress == null) return;
        StartRoutine(Config());
    }

    private IEnumerator Config()
    {
        var request = new RequestConfig { packageName = GameManager.Context.Settings.GameServerPackageName };
        return SendCommand<ResponseConfig>(ConfigCommand, nameof(Config), request, ApplyConfig, null);
    }

    // The day of the year and the year are compared apart, so a clock set back keeps the cache.
    private bool IsCachedConfigCurrent()
    {
        var store = World.Preferences;
        if (!store.HasKey(ConfigTimeKey)
            || !long.TryParse(store.GetString(ConfigTimeKey), NumberStyles.None, CultureInfo.InvariantCulture, out var ticks)
            || ticks > DateTime.MaxValue.Ticks)
            return false;
        var stored = new DateTime(ticks);
        var now = World.Clock.Now;
        return stored.DayOfYear >= now.DayOfYear && stored.Year >= now.Year;
    }

    private void ApplyConfig(ResponseConfig reply)
    {
        if (reply.result != Success) return;
        var name = reply.bannerName ?? "";
        var link = reply.androidUrl ?? "";
        var image = reply.bannerImage ?? "";
        Trace("percent : " + reply.percent);
        Trace("iosUrl : " + reply.iosUrl);
        if (!ReplyText.IsWellFormed(name) || !ReplyText.IsWellFormed(link))
        {
            Refuse(ConfigCommand, "a text is not well-formed");
            return;
        }
        BannerImage? banner = null;
        if (image.Length > 0)
        {
            var settings = GameManager.Context.Settings;
            banner = BannerImage.Decode(image, settings.GameServerMaxImageBytes, settings.GameServerMaxImageSide, out var refusal);
            if (banner == null)
            {
                Refuse(ConfigCommand, refusal!);
                return;
            }
        }
        var store = World.Preferences;
        using (store.Batch())
        {
            store.SetInt(BannerUIDKey, reply.bannerUID);
            store.SetString(BannerNameKey, name);
            store.SetString(BannerImageKey, image);
            store.SetString(ConfigTimeKey, World.Clock.Now.Ticks.ToString(CultureInfo.InvariantCulture));
            store.SetString(AndroidUrlKey, link);
        }
        IngameBannerURL = link;
        if (reply.bannerUID != 0) ShowBanner(banner);
    }

    // The stored picture; one that does not decode leaves the banner empty.
    private void SetBanner(string base64)
    {
        var settings = GameManager.Context.Settings;
        ShowBanner(BannerImage.Decode(base64, settings.GameServerMaxImageBytes, settings.GameServerMaxImageSide, out _));
    }

    private void ShowBanner(BannerImage? banner)
    {
        Banner = banner;
        BannerSprite = banner == null ? null : new BannerSprite(banner);
    }
}
