namespace Kelpo.Game.Core;

/// <summary>The scene the game is in.</summary>
public enum SceneType
{
    Title = 0,
    Lobby = 1,
    Game = 2,
}
