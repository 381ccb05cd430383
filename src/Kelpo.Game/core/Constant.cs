using System.Numerics;

namespace Kelpo.Game.Core;

/// <summary>The game's tunable numbers.</summary>
public static class Constant
{
    /// <summary>Version text shown by the options popup: the game's assembly version, as major.minor.build.</summary>
    public static readonly string VERSION = typeof(Constant).Assembly.GetName().Version?.ToString(3) ?? "";
    public const bool ADTEST = false;

    /// <summary>Stars that open a star box.</summary>
    public const int StarGoalCount = 50;
    /// <summary>Cap of the stored star-box count.</summary>
    public const int MaxStarCount = 300;
    /// <summary>Coins for a rewarded ad.</summary>
    public const int RewardCoin = 100;

    /// <summary>Seconds from a block's death to its removal.</summary>
    public const float mfDeathDelayTime = 0.3f;

    // Speeds in UI units per second.
    public const int BlockAccel = 800;
    public const int BlockSpeed = 800;
    public const int BlockSwapSpeed = 800;
    public const int BlockMoveSpeed = 1200;
    public const int LinePangSpeed = 1300;

    // Waits in seconds.
    public const float Speed_BombPang = 0.0f;
    public const float Speed_LastBomb = 0.0f;
    public const float Speed_ChangeSBlock = 0.1f;
    public const float Speed_ChangeSBlockDone = 0.1f;
    public const float Time_LinebombEnd = 1.0f;

    public const int StageOpenCnt = 700;
    /// <summary>Highest stage number; the stored cleared level is capped to it.</summary>
    public const int MaxStage = 1000;
    public const int MAX_STAGE_NO = 500;

    /// <summary>Reference screen size in UI units.</summary>
    public const float SCREEN_WIDTH = 720.0f;
    public const float SCREEN_HEIGHT = 1280.0f;
    /// <summary>Scale of the UI root (1/640).</summary>
    public const float UIROOT_SCALE = 0.0015625f;

    /// <summary>Size of a cell in UI units.</summary>
    public const int CELL_WIDTH = 75;
    public const int CELL_HEIGHT = 75;
    /// <summary>Cells per row and per column of a field map.</summary>
    public const int CELL_X = 9;
    public const int CELL_Y = 9;
    /// <summary>Size of a field map in UI units.</summary>
    public const int MAP_WIDTH = 675;
    public const int MAP_HEIGHT = 675;

    // Pool sizes.
    public const int MAX_RING_BLOCKDATA = 270;
    public const int MAX_RING_PBLOCKDATA = 180;
    public const int MAX_RING_PBLOCK2DATA = 8;
    public const int MAX_RING_PBOMBDATA = 100;
    public const int MAX_RING_PBOMB2DATA = 4;

    /// <summary>Seconds before a found hint is shown.</summary>
    public const float TIME_SHOWHINT_DELAY = 0.3f;
    /// <summary>Seconds of one conveyor step.</summary>
    public const float CONVEYOR_MOVE_SPEED = 0.3f;

    // Prices in coins.
    public const int PRICE_BUY_MOVECOUNT = 500;
    public const int PRICE_BUY_ITEM_1 = 200;
    public const int PRICE_BUY_ITEM_2 = 400;
    public const int PRICE_BUY_ITEM_3 = 1200;

    /// <summary>First gap between colour-bomb beams, in seconds.</summary>
    public const float COLORBOMB_INTERVAL = 0.1f;
    /// <summary>Factor applied to each next gap between colour-bomb beams.</summary>
    public const float COLORBOMB_INTERVAL_MULTIPLIER = 0.9f;
    /// <summary>Seconds until the blocks hit by a colour bomb explode.</summary>
    public const float COLORBOMB_DELAY = 1.8f;

    /// <summary>Cell-to-cell distance in world units.</summary>
    public const float DISTANCE_CELL_BY_CELL = 0.1013514f;

    /// <summary>Gradient colours (r, g, b, a) of a stage-number label in the lobby's stage list.</summary>
    public static readonly Vector4 StageTopGradiant = new(1f, 0.8549f, 0.749f, 1f);
    public static readonly Vector4 StageNoTopGradiant = new(0.7568f, 0.7254f, 0.545f, 1f);

    /// <summary>Middle control point of a flying mission icon's curve.</summary>
    public static readonly Vector3 MemQuestP1 = new(-0.1f, 0.1f, 0f);
    public static readonly Vector3 Vector3One = Vector3.One;
}
