using Kelpo.Game.Core;

namespace Kelpo.ProfileWriter;

/// <summary>
/// One round of profile writes, through the profile's own setters, in a fixed order that starts with the coins.
/// Every value is derived from the round number, so a store shows which round each key was last written in.
/// </summary>
public static class ProfileRound
{
    /// <summary>Printed once the store is open, before the game reads the profile.</summary>
    public const string Started = "started";

    public static readonly DateTime FirstAttendance = new(2025, 1, 1);

    public static void Write(GameManager gm, int round)
    {
        gm.iCoin = round;
        gm.iClearLevel = ClearLevel(round);
        gm.StarBoxCount = StarCount(round);
        gm.iAdTime = round;
        for (var type = 0; type < (int)BtnSkill.Max; type++) gm.SetItemNum(type, round + type);
        gm.AttendTime = AttendTime(round);
    }

    // Kept below the limits that the start-up read and the setter apply.
    public static int ClearLevel(int round) => round % Constant.MaxStage;

    public static int StarCount(int round) => round % Constant.MaxStarCount;

    public static DateTime AttendTime(int round) => FirstAttendance.AddMinutes(round);
}
