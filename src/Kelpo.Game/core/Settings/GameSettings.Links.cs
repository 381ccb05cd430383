namespace Kelpo.Game.Core;

public sealed partial class GameSettings
{
    /// <summary>The privacy page shown to players whose language is Korean; empty when there is none.</summary>
    public string PrivacyPolicyUrlKr { get; init; } = "";

    /// <summary>The privacy page shown in every other language; empty when there is none.</summary>
    public string PrivacyPolicyUrl { get; init; } = "";

    /// <summary>The game's store page, opened by the review prompt; empty when there is none.</summary>
    public string StorePageAddress { get; init; } = "";

    /// <summary>The store page of the maker's other games, opened from the lobby; empty when there is none.</summary>
    public string MoreGamesAddress { get; init; } = "";

    /// <summary>The address as an absolute http or https address, or null for any other text.</summary>
    public static Uri? WebAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && (address.Scheme == Uri.UriSchemeHttps || address.Scheme == Uri.UriSchemeHttp)
            ? address
            : null;
}
