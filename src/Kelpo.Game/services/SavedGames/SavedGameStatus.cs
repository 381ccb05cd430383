namespace Kelpo.Game.Services;

/// <summary>How a saved-games request ended; the names appear in the game's messages.</summary>
public enum SavedGameStatus
{
    Success,
    NotAuthenticated,
    NotFound,
    IoError,
}
