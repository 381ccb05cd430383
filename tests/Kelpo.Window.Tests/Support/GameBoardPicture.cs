namespace Kelpo.Window.Tests.Support;

/// <summary>Where the board's cells are in a 720 x 1280 screenshot of the game screen, where a UI unit is a pixel.</summary>
public static class GameBoardPicture
{
    /// <summary>The centre of the top-left cell: UI (-300, 275).</summary>
    public const int FirstCellX = 60;
    public const int FirstCellY = 365;
    public const int Pitch = 75;

    /// <summary>The pixel at the centre of cell (x, y).</summary>
    public static (int X, int Y) Centre(int x, int y) => (FirstCellX + Pitch * x, FirstCellY + Pitch * y);
}
