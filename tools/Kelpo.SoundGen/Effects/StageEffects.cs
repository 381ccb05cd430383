using Kelpo.SoundGen.Dsp;
using Kelpo.SoundGen.Voices;
using static Kelpo.Game.UI.SoundManager;

namespace Kelpo.SoundGen.Effects;

/// <summary>The stage's own moments: stars, the clear, mission popups, shuffles, moving pieces and hints.</summary>
public static class StageEffects
{
    public static void AddTo(IDictionary<eSoundType, ClipRecipe> recipes)
    {
        // The three stars climb a major triad.
        recipes[eSoundType.StageClear_GetStar1] = new(() => Star(84), 0.6);
        recipes[eSoundType.StageClear_GetStar2] = new(() => Star(88), 0.62);
        recipes[eSoundType.StageClear_GetStar3] = new(() => Star(91, extra: true), 0.65);
        recipes[eSoundType.StageClear_ClearPopup] = new(ClearPopup, 0.65);
        recipes[eSoundType.StageClear_ClearLogo] = new(ClearLogo, 0.7);
        recipes[eSoundType.StageClear_ChangeLineBomb] = new(ChangeLineBomb, 0.5);
        recipes[eSoundType.Open_MissionPopup] = new(OpenMissionPopup, 0.5);
        recipes[eSoundType.Close_MissionPopup] = new(CloseMissionPopup, 0.45);
        recipes[eSoundType.Stop_Block] = new(StopBlock, 0.4);
        recipes[eSoundType.Stage_ProgressMission] = new(ProgressMission, 0.5);
        recipes[eSoundType.Stage_RemainMoveCount5] = new(RemainMoves, 0.6);
        recipes[eSoundType.Click_StartBtn] = new(ClickStart, 0.6);
        recipes[eSoundType.Stage_Pickaxe] = new(Pickaxe, 0.65);
        recipes[eSoundType.Stage_Shuffle] = new(Shuffle, 0.55);
        recipes[eSoundType.Rail_Move] = new(RailMove, 0.5);
        recipes[eSoundType.Stage_CarpetStart] = new(CarpetStart, 0.5);
        recipes[eSoundType.Carpet_move] = new(CarpetMove, 0.45);
        recipes[eSoundType.Stage_ColorbombStart] = new(ColorBombStart, 0.6);
        recipes[eSoundType.Stage_Twinkle] = new(Twinkle, 0.45);
        recipes[eSoundType.Stage_Idle] = new(Idle, 0.4);
    }

    private static Sound Star(double midi, bool extra = false)
    {
        var star = Fx.Silence(0.7).Mix(Fx.Chime(midi, 0.45)).Mix(Fx.Chime(midi + 12, 0.3, 0.4), 0.01).Mix(Fx.Sparkle("star" + midi, 0.7, 4, 0.3, midi + 12, midi + 24), 0.05, 0.3);
        return extra ? star.Mix(Fx.Sparkle("third star", 0.7, 6, 0.45), 0.1, 0.35) : star;
    }

    // The clear popup: a bright rising flourish ending on the octave.
    private static Sound ClearPopup() =>
        Fx.Arp(1.05, 0.08, m => Fx.Marimba(m), 72, 76, 79, 84, 88).Mix(Fx.Chime(96, 0.5, 0.6), 0.4).Mix(Fx.Sparkle("popup", 1.05, 6, 0.5), 0.4, 0.3);

    // The clear logo: a held major chord with a shimmer.
    private static Sound ClearLogo()
    {
        var sound = Fx.Silence(1.25);
        foreach (var (midi, delay) in new[] { (60.0, 0.0), (64.0, 0.015), (67.0, 0.03), (72.0, 0.045) })
            sound.Mix(Synths.ChipLead(Fx.Rate, Music.Pitch.Hz(midi), 0.5, 0.7, Waves.Square), delay);
        return sound.Mix(Fx.Chime(96, 0.6, 0.5), 0.02).Mix(Fx.Sparkle("logo", 1.25, 10, 0.8), 0.1, 0.3).FadeEdges(0, 0.2);
    }

    // A leftover move turns into a line block: a quick zip up.
    private static Sound ChangeLineBomb() => Fx.Blip(600, 1800, 0.25, Waves.Pulse25, 0.07).Mix(Fx.Chime(96, 0.1, 0.3), 0.08);

    private static Sound OpenMissionPopup() => Fx.Whoosh("mission open", 0.5, 400, 2500, 1.4, 0.55).Mix(Fx.Chime(91, 0.25, 0.6), 0.22);

    private static Sound CloseMissionPopup() => Fx.Whoosh("mission close", 0.4, 2500, 400, 1.4, 0.3);

    // A falling block lands: a short soft tick.
    private static Sound StopBlock() => Fx.Thud(180, 0.025, 0.12).Mix(Fx.Click("land", 1800), 0, 0.25);

    // A goal piece counts: a small upward blip.
    private static Sound ProgressMission() => Fx.Silence(0.28).Mix(Fx.Marimba(88, 0.8)).Mix(Fx.Marimba(95, 0.7), 0.06);

    // Five moves left: two alert notes, twice.
    private static Sound RemainMoves()
    {
        var sound = Fx.Silence(0.65);
        for (var i = 0; i < 2; i++)
        {
            sound.Mix(Synths.ChipLead(Fx.Rate, Music.Pitch.Hz(81), 0.8, 0.08, Waves.Square), i * 0.3);
            sound.Mix(Synths.ChipLead(Fx.Rate, Music.Pitch.Hz(76), 0.8, 0.08, Waves.Square), i * 0.3 + 0.12);
        }
        return sound;
    }

    // The start button: a firm pop and a rising ding.
    private static Sound ClickStart() =>
        Fx.Silence(0.45).Mix(Fx.Blip(300, 700, 0.1, Waves.Sine, 0.03)).Mix(Fx.Chime(91, 0.3), 0.05).Mix(Fx.Chime(96, 0.3, 0.7), 0.12);

    // The hammer booster strikes: a thud and a clink.
    private static Sound Pickaxe() => Fx.Thud(95, 0.08, 0.45).Mix(Fx.Clang(1500, 0.12, 0.4), 0.005, 0.5).Mix(Fx.Crumble("pick", 0.45, 6, 0.2, 900, 2500), 0.02, 0.4);

    // The board shuffles: a flurry of quick swishes.
    private static Sound Shuffle()
    {
        var sound = Fx.Silence(0.95);
        var random = Noise.For("shuffle");
        for (var i = 0; i < 7; i++)
            sound.Mix(Fx.Whoosh("shuffle" + i, 0.12, random.Range(1500, 2500), random.Range(3000, 5000), 2, 0.3), i * 0.1, 0.7 + 0.3 * random.Next());
        return sound.Mix(Fx.Chime(96, 0.2, 0.4), 0.72);
    }

    // A rail piece moves along: clack, clack.
    private static Sound RailMove() =>
        Fx.Silence(0.5).Mix(Fx.Crack("rail", 1300, 0.015, 2.5)).Mix(Fx.Crack("rail 2", 1100, 0.015, 2.5), 0.18, 0.8)
            .Mix(Fx.Whoosh("rail roll", 0.45, 500, 900, 1, 0.5), 0, 0.3);

    private static Sound CarpetStart() => Fx.Whoosh("carpet start", 0.6, 250, 1800, 1, 0.3).Mix(Fx.Marimba(79, 0.4), 0.05);

    private static Sound CarpetMove() => Fx.Whoosh("carpet", 0.4, 600, 1200, 1.2, 0.5);

    // A colour bomb is set on the board: a magic rise.
    private static Sound ColorBombStart() =>
        Tones.Fm(Fx.Rate, 0.8, Tones.Glide(400, 1600, 0.7), 2, t => 1.5 * Math.Exp(-t / 0.4), t => Env.Swell(t, 0.5, 0.8)).Scale(0.6)
            .Mix(Fx.Sparkle("cb start", 0.8, 7, 0.6), 0.1, 0.5);

    // The idle hint: a row of twinkles across the board.
    private static Sound Twinkle() => Fx.Arp(0.95, 0.1, m => Fx.Chime(m, 0.12, 0.7), 96, 98, 100, 103, 105, 103, 100, 98);

    // A soft nudge after the twinkle.
    private static Sound Idle() => Fx.Silence(0.5).Mix(Fx.Marimba(79, 0.7)).Mix(Fx.Marimba(84, 0.6), 0.15);
}
