namespace Kelpo.Game.Core;

// The central object's enumerations: the game state, how the player is signed in, and why a sign-in started.
public sealed partial class GameManager
{
    /// <summary>The state of the board's per-frame step.</summary>
    public enum GameState
    {
        None = 0,
        MapLookAround = 1,
        MapMove = 2,
        InputWait = 3,
        DragWait = 4,
        DragBackWait = 5,
        BlockWait = 6,
        Matching = 7,
        ResultClear = 8,
        ResultFail = 9,
        Finale = 10,
        ShuffleWait = 11,
        CreateBlock = 12,
    }

    /// <summary>How the player is signed in.</summary>
    public enum eSignInType
    {
        Guest = 0,
        Google = 1,
        IOS = 2,
    }

    /// <summary>Why a sign-in was started.</summary>
    public enum eLogInType
    {
        Null = 0,
        Title = 1,
        Achieve = 2,
        LeaderBoard = 3,
        Save = 4,
        Load = 5,
        Option = 6,
    }
}
