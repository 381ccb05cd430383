namespace Kelpo.Game.Services;

/// <summary>
/// The signed-in player's saved games. Each answer arrives on the main thread on a later frame. Opening a name that
/// does not exist yet makes an empty game; when copies of one game disagree, the newest commit wins.
/// </summary>
public interface ISavedGames
{
    void Open(string name, Action<SavedGameStatus, SavedGameMetadata?> done);

    /// <summary>Replaces an opened game's bytes, with the played time and description of this commit.</summary>
    void Commit(SavedGameMetadata game, TimeSpan playedTime, string description, byte[] data, Action<SavedGameStatus, SavedGameMetadata?> done);

    void Read(SavedGameMetadata game, Action<SavedGameStatus, byte[]> done);
}
