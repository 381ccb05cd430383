using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.Support.Lobby;

/// <summary>What the popups and the ad manager ask of the lobby, recorded into <paramref name="calls"/> with the coins or stars at each call.</summary>
internal sealed class RecordingLobby(List<string>? calls = null) : ILobbyHooks
{
    public List<string> Calls { get; } = calls ?? new();

    public void ShowGoldPopup() => Calls.Add("ShowGoldPopup " + GameManager.Instance.iCoin);

    public void UpdateText() => Calls.Add("UpdateText " + GameManager.Instance.iCoin);

    public void SetStarBoxCountLabel() => Calls.Add("SetStarBoxCountLabel " + GameManager.Instance.StarBoxCount);

    public void CheckNoAdssLobby(bool adsActive) => Calls.Add("CheckNoAdssLobby " + adsActive);

    public void RefreshADUI() => Calls.Add("RefreshADUI " + GameManager.Instance.iCoin);
}
