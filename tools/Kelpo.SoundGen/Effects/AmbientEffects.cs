using Kelpo.Game.UI.Lobby;
using Kelpo.SoundGen.Dsp;

namespace Kelpo.SoundGen.Effects;

/// <summary>Loops that sound behind a screen rather than for a game kind, by resource path.</summary>
public static class AmbientEffects
{
    public const double WaveLoopSeconds = 9;

    public static IReadOnlyList<(string Path, ClipRecipe Recipe)> All { get; } =
    [
        (LobbyAmbience.ClipPath, new ClipRecipe(Waves, 0.35, Loops: true)),
    ];

    // The lobby's sea: three slow waves breaking out of step over a low wash, folded into a seamless loop.
    private static Sound Waves()
    {
        var sea = Fx.Silence(WaveLoopSeconds + 4);
        double[] starts = [0, 3.1, 5.9];
        for (var i = 0; i < starts.Length; i++)
            sea = sea.Mix(Fx.Whoosh("wave " + i, 3.8, 220, 1100 + 200 * i, 0.6, 0.4), starts[i], 0.9);
        sea = sea.Mix(Fx.Whoosh("wash", WaveLoopSeconds + 4, 160, 260, 0.5, 0.5), 0, 0.35);
        return sea.FoldLoop(WaveLoopSeconds);
    }
}
