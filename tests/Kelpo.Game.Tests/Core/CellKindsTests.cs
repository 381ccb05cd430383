/*
 * Checks which pairs of back and front tile let a cell hold a block: with front 0 the back tile
 * decides, and with back 1 the front tile does.
 */
using Kelpo.Game.Core;

namespace Kelpo.Game.Tests.Core;

public class CellKindsTests
{
    /// <summary>
    /// Refused values stand right beside accepted ones, such as 25 and 27 around 26, so a range
    /// drawn one too wide fails.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(8, 0, true)]
    [InlineData(71, 0, true)]
    [InlineData(0, 0, false)]
    [InlineData(2, 0, false)]
    [InlineData(7, 0, false)]
    [InlineData(1, 18, true)]
    [InlineData(1, 20, true)]
    [InlineData(1, 24, true)]
    [InlineData(1, 26, true)]
    [InlineData(1, 42, true)]
    [InlineData(1, 48, true)]
    [InlineData(1, 14, false)]
    [InlineData(1, 17, false)]
    [InlineData(1, 25, false)]
    [InlineData(1, 27, false)]
    [InlineData(1, 41, false)]
    [InlineData(1, 49, false)]
    [InlineData(1, 70, false)]
    [InlineData(1, 87, false)]
    [InlineData(1, 89, false)]
    public void A_cell_holds_a_block_by_its_back_and_front_tile(int back, int front, bool capable) =>
        Assert.Equal(capable, CellKinds.IsBlockCapable((TileType)back, (TileType)front));
}
