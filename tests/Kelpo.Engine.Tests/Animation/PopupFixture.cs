using System.Numerics;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Services;
using Kelpo.Engine.Tests.Support;
using Kelpo.Engine.UI;

namespace Kelpo.Engine.Tests.Animation;

/// <summary>
/// A popup with a dimmed back sprite and a window, animated by a controller with "Idle", "Open" (0.2 s),
/// "Close" (0.2 s, calls ClosePopUI at its end) and a looping "Pulse" (0.5 s, calls OnPulse).
/// </summary>
internal sealed class PopupFixture
{
    public PopupFixture()
    {
        World = TestWorlds.Create(Log);
        Root = World.CreateNode("Popup");
        Back = World.CreateNode("Back", Root).AddComponent<Sprite>();
        Window = World.CreateNode("Window", Root);
        Receiver = Root.AddComponent<PopupReceiver>();
        Animator = Root.AddComponent<Animator>();
        Animator.Controller = Controller();
        Animator.Receiver = Receiver;
    }

    public MemoryLog Log { get; } = new();
    public World World { get; }
    public Node Root { get; }
    public Sprite Back { get; }
    public Node Window { get; }
    public PopupReceiver Receiver { get; }
    public Animator Animator { get; }

    public static AnimatorController Controller() => new AnimatorControllerBuilder()
        .Bool("isActive")
        .Trigger("Open")
        .State("Idle", c => c)
        .State("Open", c => c
            .Scale("Window", 0f, 0f)
            .Scale("Window", 0.2f, 1f)
            .Alpha("Back", 0f, 0f)
            .Alpha("Back", 0.2f, 0.5f))
        .State("Close", c => c
            .Scale("Window", 0f, 1f)
            .Scale("Window", 0.2f, 0f)
            .Active("Back", 0f, true)
            .Active("Back", 0.1f, false), onEnd: nameof(PopupReceiver.ClosePopUI))
        .State("Pulse", c => c.Rotation("Window", 0f, 0f).Rotation("Window", 0.5f, 90f).Looping(), onEnd: "OnPulse")
        .Transition("Idle", "Open", AnimatorCondition.Trigger("Open"))
        .TransitionAtEnd("Open", "Pulse", AnimatorCondition.When("isActive", true))
        .Transition(null, "Close", AnimatorCondition.When("isActive", false), AnimatorCondition.Trigger("Open"))
        .Build();

    public float WindowScale => Window.LocalScale.X;
}

/// <summary>Counts the calls an animator makes at the ends of its states.</summary>
internal sealed class PopupReceiver : Behaviour
{
    public int Closed { get; private set; }
    public int Pulses { get; private set; }

    public void ClosePopUI() => Closed++;

    // Private on purpose: end methods are found whatever their access.
    private void OnPulse() => Pulses++;
}
