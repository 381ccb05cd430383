/*
 * Walks the game from the logo through the title into the field stage with no game server address
 * set. The client object must still exist, but must send nothing and delay nothing. Frames are
 * counted by hand up to a usable title, so any wait for a server would show as extra frames.
 */
using Kelpo.Engine.Services;
using Kelpo.Game.Frontend;
using Kelpo.Game.Services.Server;
using Kelpo.Game.Tests.Frontend;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.Services.Server;

[Collection(GameManagerCollection.Name)]
public sealed class NoServerTests
{
    [Fact]
    public void Without_a_server_address_the_game_starts_into_a_stage_with_no_request_and_no_wait()
    {
        using var f = new SceneFlowFixture();
        f.World.Scenes.Load(LogoUI.SceneName);
        var busyFrames = 0;
        var frames = 0;
        // The title is ready once it has focus, is unclicked and both loads are complete. The cap
        // of 600 ends a stuck start, which then fails the range check below.
        while (!(f.Title is { isClickedScreen: false } title && f.Gm.PeekUIFocus() == title.Node && f.Gm.CompliteLoad && f.Gm.mbPreLoadBlockComplete) && frames < 600)
        {
            f.Step();
            frames++;
            if (GameManagerTool.instance?.IsBusy == true) busyFrames++;
        }
        f.Step();
        f.ClickStart();
        f.StepUntil(() => f.Built.Contains(FieldUI.SceneName), "the stage is loaded");

        var tool = Assert.Single(f.World.KeptRoots, r => r.Name == GameManagerTool.ObjectName).GetComponent<GameManagerTool>()!;
        Assert.Same(tool, GameManagerTool.instance);
        // The logo's 2 s and a frame or two for the title.
        Assert.InRange(frames, 120, 130);
        Assert.Equal(0, busyFrames);
        Assert.Equal("", tool.ResultString);
        Assert.Null(tool.Banner);
        Assert.DoesNotContain(((MemoryLog)f.World.Log).Entries, e => e.Message.Contains("game server", StringComparison.OrdinalIgnoreCase));
    }
}
