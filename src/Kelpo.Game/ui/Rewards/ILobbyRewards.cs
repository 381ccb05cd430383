namespace Kelpo.Game.UI;

/// <summary>
/// What the reward popups ask of the lobby while it is the screen: the coin fly-in, which shows only a gain not
/// shown yet, and the star-box label with its chest. The lobby sets <see cref="Core.GameManager.mLobbyRewards"/>
/// when it starts.
/// </summary>
public interface ILobbyRewards
{
    void ShowGoldPopup();

    void SetStarBoxCountLabel();
}
