using System.Globalization;
using System.Numerics;
using Kelpo.Bench.Game;
using Kelpo.Engine.MonoGame.Host;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Services;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.Frontend;
using Kelpo.Game.Tests.Support.Lobby;

namespace Kelpo.Bench.Lobby;

/// <summary>
/// The lobby in the real 720 x 1280 window over a table of 500 stages made in memory, a player half-way through
/// them: the title's start opens the lobby, then the map scrolls without a pause from its top to its bottom and
/// back, so the grid rebinds its cells in every frame. Goals: 60 game frames a second with every frame drawn within
/// 16.7 ms, and no bytes allocated and no collection while it scrolls.
/// Run on a display: <c>xvfb-run -a -s "-screen 0 1280x1440x24" dotnet run -c Release --project bench/Kelpo.Bench -- lobby [SECONDS]</c>.
/// </summary>
public static class LobbyScrollBenchmark
{
    public const int Stages = 500;

    public static int Run(string[] args)
    {
        if (!WindowedGame.HasDisplay("lobby")) return 2;
        var seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 20;
        var log = new MemoryLog();
        var world = WindowedGame.Create(log);

        Scroller? scroller = null;
        using var host = new DesktopHost(world, new HostOptions { WindowSize = (720, 1280), CapFrameRate = false });
        var meter = new FrameMeter(host, world, TimeSpan.FromSeconds(seconds), () => scroller?.Passes > 0);
        host.Components.Add(meter);
        host.Started += started =>
        {
            _ = GameManager.Instance;
            world.Scenes.Load(LogoUI.SceneName);
            var node = world.CreateNode("Scroller");
            world.KeepAcrossScenes(node);
            scroller = node.AddComponent<Scroller>();
        };
        host.Run();

        if (meter.FrameMilliseconds.Count == 0)
        {
            Console.Error.WriteLine("The lobby never scrolled.");
            foreach (var line in log.Entries.Take(5)) Console.Error.WriteLine($"  {line.Message}");
            return 1;
        }
        meter.PrintReport($"Lobby, {Stages} stages, 720 x 1280: {meter.Elapsed.TotalSeconds:F1} s measured, {scroller!.Passes} passes over the map, " +
            $"{meter.FrameMilliseconds.Count} frames drawn", "");
        return 0;
    }

    /// <summary>
    /// Lengthens the stage table once it has loaded, presses the title's start as a returning player, then keeps
    /// the lobby's map moving from end to end at <see cref="Speed"/>.
    /// </summary>
    private sealed class Scroller : Behaviour
    {
        public const float Speed = 2400f;

        private bool _pressed;
        private float _direction = 1f;

        /// <summary>Trips over the map from one end to the other, counting the first one done.</summary>
        public int Passes { get; private set; }

        protected override void Update()
        {
            var gm = GameManager.Instance;
            if (!_pressed)
            {
                Press(gm);
                return;
            }
            if (gm.mLobbyUI is not { AnchorCheck: false } lobby || lobby.mStageReuseGrid?.m_ScrollView is not { ContentBounds: { } bounds } view) return;
            var travel = bounds.W - bounds.Y - view.ViewSize.Y;
            var next = view.Offset.Y + _direction * Speed * Time.UnscaledDeltaTime;
            if (next > travel || next < 0f)
            {
                next = Math.Clamp(next, 0f, travel);
                _direction = -_direction;
                Passes++;
            }
            view.MoveRelative(new Vector3(0f, next - view.Offset.Y, 0f));
        }

        private void Press(GameManager gm)
        {
            if (!gm.CompliteLoad || !gm.mbPreLoadBlockComplete) return;
            if (World.Find("UI Root/TitleUI/" + TitleUI.StartButtonPath) is not { } button) return;
            StageTables.Resize(gm, Stages);
            gm.bFirstActivateException = false;
            gm.iClearLevel = gm.iFocusStateIndex = Stages / 2;
            UIEvents.Of(button).Click?.Invoke(button);
            _pressed = true;
        }
    }
}
