using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.Frontend;

namespace Kelpo.Bench.Game;

/// <summary>Presses the title's start button, as a player would, once the title is up and the button takes presses.</summary>
internal sealed class TitleStart : Behaviour
{
    private bool _pressed;

    protected override void OnCreated() => World.KeepAcrossScenes(Node);

    protected override void Update()
    {
        var gm = GameManager.Instance;
        if (_pressed || !gm.CompliteLoad || !gm.mbPreLoadBlockComplete) return;
        if (World.Find("UI Root/TitleUI/" + TitleUI.StartButtonPath) is not { } button) return;
        UIEvents.Of(button).Click?.Invoke(button);
        _pressed = true;
    }
}
