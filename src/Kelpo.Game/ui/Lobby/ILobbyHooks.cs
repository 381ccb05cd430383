namespace Kelpo.Game.UI;

/// <summary>
/// What the popups over the lobby ask of it while it is the screen: the coin fly-in, which shows only a gain not
/// shown yet, the coin label, and the star-box label with its chest. The lobby sets
/// <see cref="Core.GameManager.mLobbyHooks"/> when it is made.
/// </summary>
public interface ILobbyHooks
{
    void ShowGoldPopup();

    /// <summary>The coin label shows the player's coins.</summary>
    void UpdateText();

    void SetStarBoxCountLabel();
}
