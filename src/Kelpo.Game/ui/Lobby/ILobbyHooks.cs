namespace Kelpo.Game.UI;

/// <summary>
/// What the popups over the lobby and the ad manager ask of it while it is the screen: the coin fly-in, which
/// shows only a gain not shown yet, the coin label, the star-box label with its chest, the no-ads check's answer
/// and the free-coins button. The lobby sets <see cref="Core.GameManager.mLobbyHooks"/> when it is made.
/// </summary>
public interface ILobbyHooks
{
    void ShowGoldPopup();

    /// <summary>The coin label shows the player's coins.</summary>
    void UpdateText();

    void SetStarBoxCountLabel();

    /// <summary>The no-ads check's answer: true when ads are on.</summary>
    void CheckNoAdssLobby(bool adsActive);

    /// <summary>Hides the free-coins button once a reward has been paid outside the result popup.</summary>
    void RefreshADUI();
}
