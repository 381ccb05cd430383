namespace Kelpo.Game.Services.Ads;

/// <summary>What the ad manager asks of the lobby screen; the lobby hands itself to <see cref="AdmobManager.Lobby"/>.</summary>
public interface IAdsLobby
{
    /// <summary>The no-ads check's answer: true when ads are on.</summary>
    void CheckNoAdssLobby(bool adsActive);

    /// <summary>Shows the coins a free-coins ad has just paid.</summary>
    void ShowGoldPopup();

    /// <summary>Refreshes the free-coins button.</summary>
    void RefreshADUI();
}
