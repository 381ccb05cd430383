using Kelpo.Engine.Nodes;
using Kelpo.Game.UI;

namespace Kelpo.Game.Core;

// The star-box goals, the daily bonus and the openers of the reward popups.
public sealed partial class GameManager
{
    /// <summary>Encrypted flags, written as 1: the first box (10 stars) and the second (30 stars) have been opened.</summary>
    public const string FirstStarBoxKey = "FirstStarBoxCount", SecondStarBoxKey = "SecondBoxStarCount";

    public const int FirstStarBoxGoal = 10, SecondStarBoxGoal = 30, LaterStarBoxGoal = 50;

    /// <summary>Coins one unit of the daily bonus is worth; the draw gives one unit or two.</summary>
    public const int AttendCoinUnit = 50;

    /// <summary>The daily draw is a whole number below 1000; below this it gives one unit, else two.</summary>
    public const int AttendSingleBelow = 800;

    /// <summary>The open star-box popup, or null.</summary>
    public StarBoxPopupUI? mStarBoxPopupUI;

    /// <summary>The lobby while it is the screen; null elsewhere.</summary>
    public ILobbyHooks? mLobbyHooks;

    /// <summary>Units of <see cref="AttendCoinUnit"/> coins of today's bonus, already paid; the daily popup shows them.</summary>
    public int mAttendRewardQuantity;

    /// <summary>Stars the next box needs: 10 for the first, 30 for the second, 50 for every later one.</summary>
    public static int GetStarBoxGoalCount()
    {
        if (!EncryptedPlayerPrefs.HasKey(FirstStarBoxKey)) return FirstStarBoxGoal;
        return EncryptedPlayerPrefs.HasKey(SecondStarBoxKey) ? LaterStarBoxGoal : SecondStarBoxGoal;
    }

    /// <summary>True when the stars collected reach the next box's goal.</summary>
    public bool IsStarBoxCountPossible() => StarBoxCount >= GetStarBoxGoalCount();

    /// <summary>A box has been opened: its goal's stars are spent (never below none) and the goal moves on.</summary>
    public void CalcuStarCount()
    {
        var goal = GetStarBoxGoalCount();
        StarBoxCount = Math.Max(0, StarBoxCount - goal);
        if (goal == FirstStarBoxGoal) EncryptedPlayerPrefs.SetInt(FirstStarBoxKey, 1);
        else if (goal == SecondStarBoxGoal) EncryptedPlayerPrefs.SetInt(SecondStarBoxKey, 1);
    }

    /// <summary>Adds coins to the player's, stopping at the largest count that can be stored.</summary>
    public void AddCoins(int coins) => iCoin = (int)Math.Min((long)iCoin + coins, int.MaxValue);

    /// <summary>Shows the lobby's coin fly-in when the lobby is the screen.</summary>
    public void ShowLobbyGoldPopup()
    {
        if (mSceneType == SceneType.Lobby) mLobbyHooks?.ShowGoldPopup();
    }

    /// <summary>
    /// Draws and pays today's bonus: 50 coins, or 100 for a draw of 800 or more out of 0 to 999. Paid as the day
    /// is stored, so closing the game with the popup still open loses nothing.
    /// </summary>
    private void GrantAttendBonus()
    {
        mAttendRewardQuantity = World.Random.Range(0, 1000) < AttendSingleBelow ? 1 : 2;
        AddCoins(mAttendRewardQuantity * AttendCoinUnit);
    }

    /// <summary>The daily bonus popup, opened by the lobby once the bonus is due.</summary>
    public void ShowAttendPopup()
    {
        var popup = CreatePopup<AttendPopupUI>(AttendPopupUI.TemplatePath);
        if (popup == null)
        {
            World.Log.Error($"The UI template '{AttendPopupUI.TemplatePath}' is missing.");
            bFinishCheckAttend = true;
            return;
        }
        popup.Show();
        PushUIFocus(popup.Node);
    }

    /// <summary>The star box, when the stars reach its goal and no box is open already.</summary>
    public void ShowStarBoxPopup()
    {
        if (!IsStarBoxCountPossible() || mStarBoxPopupUI is { Node.IsDestroyed: false }) return;
        var popup = CreatePopup<StarBoxPopupUI>(StarBoxPopupUI.TemplatePath);
        if (popup == null)
        {
            World.Log.Error($"The UI template '{StarBoxPopupUI.TemplatePath}' is missing.");
            return;
        }
        mStarBoxPopupUI = popup;
        popup.Show();
        PushUIFocus(popup.Node);
    }

    /// <summary>Fills and shows a newly made push-reward popup before it takes the focus.</summary>
    private static void ShowPushReward(Node popup) => popup.GetComponent<PushRewardPopup>()?.Show();
}
