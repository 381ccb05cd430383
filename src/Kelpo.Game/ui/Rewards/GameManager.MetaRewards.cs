namespace Kelpo.Game.Core;

// The star-box goals and the openers of the daily-bonus and star-box popups.
public sealed partial class GameManager
{
    /// <summary>Encrypted flags, written as 1: the first box (10 stars) and the second (30 stars) have been opened.</summary>
    public const string FirstStarBoxKey = "FirstStarBoxCount", SecondStarBoxKey = "SecondBoxStarCount";

    /// <summary>Stars the next box needs: 10 for the first, 30 for the second, 50 for every later one.</summary>
    public static int GetStarBoxGoalCount()
    {
        if (!EncryptedPlayerPrefs.HasKey(FirstStarBoxKey)) return 10;
        return EncryptedPlayerPrefs.HasKey(SecondStarBoxKey) ? 50 : 30;
    }

    /// <summary>True when the stars collected reach the next box's goal.</summary>
    public bool IsStarBoxCountPossible() => StarBoxCount >= GetStarBoxGoalCount();

    /// <summary>The daily bonus. There is no bonus popup yet: the daily flow ends at once so the lobby takes clicks.</summary>
    public void ShowAttendPopup() => bFinishCheckAttend = true;

    /// <summary>The star box. There is no star-box popup yet.</summary>
    public void ShowStarBoxPopup() { }
}
