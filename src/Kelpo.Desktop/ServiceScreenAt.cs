using Kelpo.Engine.MonoGame.Host;
using Kelpo.Game.Core;
using Microsoft.Xna.Framework;

namespace Kelpo.Desktop;

/// <summary>Opens the game service's achievements or leaderboard screen once the host has reached <paramref name="frame"/> frames.</summary>
internal sealed class ServiceScreenAt(DesktopHost host, int frame, string name) : GameComponent(host)
{
    private bool _opened;

    public override void Update(GameTime gameTime)
    {
        if (_opened || !host.HasReached(frame)) return;
        _opened = true;
        if (name == "leaderboard") GameManager.Instance.ShowLeaderboardUI();
        else GameManager.Instance.ShowAchievementsUI();
    }
}
