using Kelpo.SoundGen.Dsp;
using Kelpo.SoundGen.Voices;
using static Kelpo.Game.UI.SoundManager;

namespace Kelpo.SoundGen.Effects;

/// <summary>Swaps, matches, special blocks and their blasts.</summary>
public static class MatchingEffects
{
    public static void AddTo(IDictionary<eSoundType, ClipRecipe> recipes)
    {
        recipes[eSoundType.Move_Block] = new(MoveBlock, 0.45);
        recipes[eSoundType.Replace_Block] = new(ReplaceBlock, 0.5);
        recipes[eSoundType.Use_Bomb] = new(UseBomb, 0.85);
        recipes[eSoundType.Use_LineBomb] = new(UseLineBomb, 0.7);
        recipes[eSoundType.Use_ColorBomb] = new(UseColorBomb, 0.75);
        recipes[eSoundType.Use_ColorBombLoop] = new(ColorBombLoop, 0.55, Loops: true);
        recipes[eSoundType.Matching_Bomb] = new(MatchingBomb, 0.65);
        recipes[eSoundType.Matching_Normal] = new(MatchingNormal, 0.6);
        recipes[eSoundType.Matching_BombX2] = new(MatchingBombX2, 0.88);
        recipes[eSoundType.Matching_BombXLineBomb] = new(MatchingBombXLineBomb, 0.85);
        recipes[eSoundType.Matching_ColorBomb] = new(MatchingColorBomb, 0.65);
        recipes[eSoundType.Matching_ColorBombX2] = new(MatchingColorBombX2, 0.88);
        recipes[eSoundType.Matching_BombX2_Explosion] = new(BombX2Explosion, 0.85);
        recipes[eSoundType.bombbomb_grow] = new(BombGrow, 0.6);
        recipes[eSoundType.cannon_load] = new(CannonLoad, 0.6);
    }

    // A soft slide of the two blocks.
    private static Sound MoveBlock() =>
        Fx.Whoosh("move", 0.18, 700, 2400, 1.6, 0.35).Mix(Fx.Marimba(79, 0.25), 0.02);

    // The swap that does not match: two notes sliding back down.
    private static Sound ReplaceBlock() =>
        Fx.Silence(0.32).Mix(Fx.Blip(660, 600, 0.14, Waves.Triangle, 0.05)).Mix(Fx.Blip(500, 440, 0.18, Waves.Triangle, 0.06), 0.1, 0.9);

    private static Sound UseBomb() => Fx.Boom("bomb", 0.95).Mix(Fx.Crumble("bomb debris", 0.95, 10, 0.45, 800, 3000), 0.05, 0.25);

    // A line blast: a zap streaking down with a hiss behind it.
    private static Sound UseLineBomb() =>
        Fx.Zap(2200, 180, 0.5, 0.16).Mix(Fx.Whoosh("line", 0.5, 6000, 900, 0.9, 0.08), 0, 0.6);

    // The colour bomb fires: an electric crackle over a rising shimmer.
    private static Sound UseColorBomb()
    {
        var rise = Tones.Fm(Fx.Rate, 1.2, Tones.Glide(300, 1200, 0.9), 1.5, t => 2.5 * Math.Exp(-t / 0.5), t => Env.Swell(t, 0.25, 1.2));
        return rise.Scale(0.6).Mix(Crackle("colour crackle", 1.2, 1.0, 26)).Mix(Fx.Sparkle("colour sparkle", 1.2, 8, 0.9), 0.1, 0.35);
    }

    // The colour bomb's sweep: a steady hum and flicker that loops every two seconds. Every partial repeats a
    // whole number of times in the loop, and crackles past its end fold back onto its start.
    private static Sound ColorBombLoop()
    {
        const double loop = 2.0;
        var hum = new Sound(Fx.Rate, loop);
        foreach (var (hz, gain) in new[] { (220.0, 0.5), (330.0, 0.35), (440.5, 0.25), (661.0, 0.15) })
            hum.Mix(Tones.Tone(Fx.Rate, loop, hz, t => gain * (0.75 + 0.25 * Math.Sin(2 * Math.PI * 4 * t))));
        return hum.Mix(Crackle("loop crackle", loop + 0.1, loop, 22).FoldLoop(loop), 0, 0.8);
    }

    // Three runs make a bomb: a round pop growing into a glow.
    private static Sound MatchingBomb() =>
        Fx.Blip(180, 520, 0.3, Waves.Sine, 0.1).Mix(Fx.Thud(90, 0.06), 0, 0.8).Mix(Fx.Chime(88, 0.25, 0.5), 0.08);

    // The plain match: a bright marimba triad, the first note a hair ahead.
    private static Sound MatchingNormal() =>
        Fx.Silence(0.4).Mix(Fx.Marimba(84)).Mix(Fx.Marimba(88, 0.8), 0.012).Mix(Fx.Marimba(91, 0.7), 0.024);

    private static Sound MatchingBombX2() =>
        Fx.Boom("double bomb", 1.3, 4500, 110, 0.3).Mix(Fx.Boom("double bomb 2", 1.1, 3000, 80, 0.28), 0.16, 0.8)
            .Mix(Fx.Crumble("double debris", 1.3, 16, 0.7, 700, 3500), 0.05, 0.3);

    private static Sound MatchingBombXLineBomb() =>
        Fx.Boom("bomb line", 1.2, 4000, 100, 0.28).Mix(Fx.Zap(2600, 200, 0.6, 0.2), 0.05, 0.6).Mix(Fx.Zap(1800, 150, 0.6, 0.2), 0.12, 0.5);

    // A colour bomb forms: a quick rising run of bells.
    private static Sound MatchingColorBomb() =>
        Fx.Arp(0.75, 0.05, m => Fx.Chime(m, 0.25), 84, 88, 91, 96, 100, 103).Mix(Fx.Sparkle("forms", 0.75, 6, 0.4, 100, 110), 0.2, 0.4);

    // Two colour bombs: a rush, a deep blast and a shimmering chord over it.
    private static Sound MatchingColorBombX2()
    {
        var sound = Fx.Whoosh("cb2 rush", 1.5, 400, 5000, 1, 0.15).Scale(0.6);
        sound.Mix(Fx.Boom("cb2 boom", 1.4, 3500, 90, 0.35), 0.12);
        foreach (var midi in new[] { 72.0, 79, 84, 88 }) sound.Mix(Fx.Chime(midi, 0.5, 0.45), 0.15);
        return sound.Mix(Fx.Sparkle("cb2 sparkle", 1.5, 14, 1.1), 0.2, 0.4).FadeEdges(0, 0.15);
    }

    // The second wave of a double bomb: deeper and longer.
    private static Sound BombX2Explosion() =>
        Fx.Boom("x2 explosion", 1.2, 2200, 70, 0.35).Mix(Fx.Crumble("x2 rubble", 1.2, 12, 0.8, 400, 1800), 0.1, 0.35);

    // A bomb swelling before it bursts.
    private static Sound BombGrow()
    {
        var swell = Tones.Tone(Fx.Rate, 0.8, Tones.Glide(110, 440, 0.75), t => Env.Swell(t, 0.65, 0.8), Waves.Triangle);
        return swell.Mix(Fx.Whoosh("grow", 0.8, 300, 3000, 1.2, 0.85), 0, 0.5);
    }

    // The cannon loading: a latch click, a clack and a low thunk.
    private static Sound CannonLoad() =>
        Fx.Silence(0.5).Mix(Fx.Click("latch", 2500)).Mix(Fx.Crack("clack", 1200, 0.02, 2), 0.09, 0.8).Mix(Fx.Thud(70, 0.09, 0.35), 0.14);

    // Sparks: many tiny clicks at random moments; those past the end of a loop fold onto its start.
    private static Sound Crackle(string seed, double seconds, double spread, int count)
    {
        var sound = Fx.Silence(seconds);
        var random = Noise.For(seed);
        for (var i = 0; i < count; i++)
            sound.Mix(Fx.Crack(seed + i, random.Range(2500, 7000), random.Range(0.002, 0.008), 3, 0.05), random.Range(0, spread), random.Range(0.3, 1));
        return sound;
    }
}
