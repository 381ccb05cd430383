using Kelpo.Engine;
using Kelpo.Game.Core;

namespace Kelpo.Game.Services.Ads.Desktop;

/// <summary>The player's answer to the consent question, kept in the plain preferences so later starts do not ask again.</summary>
internal sealed class DesktopConsent(World world, ConsentMode mode)
{
    public const string AnswerKey = "AdsConsent";
    public const string Allowed = "Allowed", Denied = "Denied";

    public bool Asked => world.Preferences.HasKey(AnswerKey);

    public bool CanRequestAds => mode != ConsentMode.Required || world.Preferences.GetString(AnswerKey) == Allowed;

    public void Answer(bool allow) => world.Preferences.SetString(AnswerKey, allow ? Allowed : Denied);
}
