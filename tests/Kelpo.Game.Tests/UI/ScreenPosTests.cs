/*
 * Checks the conversions between window pixels, viewport, world and UI space, whose origin is the
 * middle of a 720 by 1280 area. The window size comes from the fake input, and the world
 * conversions use the main camera.
 */
using System.Numerics;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;

namespace Kelpo.Game.Tests.UI;

[Collection(GameManagerCollection.Name)]
public sealed class ScreenPosTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no case sees another's window size or
    /// camera.
    /// </summary>
    private readonly ScreenFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Each axis is scaled on its own: 360 of 1440 pixels becomes 180 of 720, and less half the
    /// width that is -180.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 540f, 960f, 0f, 0f)]
    [InlineData(1080, 1920, 0f, 0f, -360f, -640f)]
    [InlineData(720, 1280, 720f, 1280f, 360f, 640f)]
    [InlineData(1440, 1280, 360f, 320f, -180f, -320f)]
    public void Screen_pixels_map_into_the_UI_space_with_its_origin_in_the_middle(int width, int height, float x, float y, float uiX, float uiY)
    {
        _ui.Input.WindowSize = (width, height);

        // The depth of 7 passes through unchanged.
        Assert.Equal(new Vector3(uiX, uiY, 7f), _ui.Gm.ScreenToUIScreenPos(new Vector3(x, y, 7f)));
    }

    [Fact]
    public void World_and_viewport_points_go_through_the_main_camera()
    {
        // Without a main camera the result is zero.
        Assert.Equal(Vector3.Zero, _ui.Gm.GetWorldPosByViewPort(new Vector3(1f, 1f, 0f)));
        _ui.World.CreateNode(GameManager.MainCameraName).AddComponent<Camera>();

        var topRight = _ui.Gm.GetWorldPosByViewPort(new Vector3(1f, 1f, 0f));
        Assert.Equal(new Vector3(360f / 640f, 1f, 0f), topRight);
        // The viewport's top right corner must return as the UI's corner, 360 by 640.
        var ui = _ui.Gm.WorldToUIScreenPos(topRight);
        Assert.Equal(360f, ui.X, 3);
        Assert.Equal(640f, ui.Y, 3);
    }
}
