using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.UI;
using Kelpo.Game.Tests.UI;

namespace Kelpo.Game.Tests.Services;

/// <summary>The screen fixture with every platform service a fake, and the central object past its first frame.</summary>
internal sealed class ServicesFixture : IDisposable
{
    public ServicesFixture()
    {
        Ui = new ScreenFixture();
        Fakes = new ServiceFakes(Ui.World.Dispatcher);
        Gm.Services = Fakes.Services;
        Ui.Step();
    }

    public ScreenFixture Ui { get; }
    public ServiceFakes Fakes { get; }
    public GameManager Gm => Ui.Gm;
    public FakeGameService Player => Fakes.Player;
    public FakeSavedGames Saves => Fakes.Saves;
    public List<string> Sent => Fakes.Events.Sent;

    /// <summary>The texts of the open message boxes, lowest first.</summary>
    public List<string> Messages() =>
        [.. Ui.PopupRoot.Children.Where(n => !n.IsDestroyed && n.HasComponent<MsgPopupUI>()).Select(n => n.Find("Center/Msg/Label")!.GetComponent<Label>()!.Text)];

    /// <summary>Steps until the services' answers have all arrived (they come a frame after each request).</summary>
    public void Settle() => Ui.Step(4);

    public void Dispose() => Ui.Dispose();
}
