using Kelpo.SoundGen.Dsp;
using Kelpo.SoundGen.Voices;
using static Kelpo.Game.UI.SoundManager;

namespace Kelpo.SoundGen.Effects;

/// <summary>Obstacles and mission pieces breaking, opening and switching.</summary>
public static class MissionEffects
{
    public static void AddTo(IDictionary<eSoundType, ClipRecipe> recipes)
    {
        recipes[eSoundType.Pang_Artifact] = new(Artifact, 0.6);
        recipes[eSoundType.Pang_Bag] = new(Bag, 0.6);
        recipes[eSoundType.Pang_BSlate] = new(BackSlate, 0.55);
        recipes[eSoundType.Pang_Cave] = new(Cave, 0.65);
        recipes[eSoundType.Pang_Compass] = new(Compass, 0.55);
        recipes[eSoundType.Pang_FSlate] = new(FrontSlate, 0.55);
        recipes[eSoundType.Pang_GoldBar] = new(GoldBar, 0.6);
        recipes[eSoundType.Pang_GoldBarBox] = new(GoldBarBox, 0.65);
        recipes[eSoundType.Pang_Ice] = new(Ice, 0.6);
        recipes[eSoundType.Pang_JewelTile] = new(JewelTile, 0.55);
        recipes[eSoundType.Pang_Paint] = new(Paint, 0.55);
        recipes[eSoundType.Pang_PaintFSlate] = new(PaintFrontSlate, 0.55);
        recipes[eSoundType.Pang_Pot] = new(Pot, 0.6);
        recipes[eSoundType.Pang_Torch] = new(Torch, 0.6);
        recipes[eSoundType.Pang_Bottle] = new(Bottle, 0.55);
        recipes[eSoundType.Pang_BottleLetter] = new(BottleLetter, 0.55);
        recipes[eSoundType.Pang_IronBox] = new(IronBox, 0.6);
        recipes[eSoundType.Pang_Crayon] = new(Crayon, 0.5);
        recipes[eSoundType.Pang_MapExtend] = new(MapExtend, 0.6);
        recipes[eSoundType.Pang_Prison] = new(Prison, 0.6);
        recipes[eSoundType.Cave_Door] = new(CaveDoor, 0.6);
        recipes[eSoundType.Pang_Marble] = new(Marble, 0.55);
        recipes[eSoundType.Pang_MarbleOn] = new(MarbleOn, 0.5);
        recipes[eSoundType.Pang_MarbleOff] = new(MarbleOff, 0.5);
        recipes[eSoundType.Pang_combolight_Off] = new(ComboLightOff, 0.5);
    }

    // A clay piece cracks with a hollow ring.
    private static Sound Artifact() =>
        Fx.Crack("artifact", 1800, 0.04, 1.5, 0.4).Mix(Fx.Clang(620, 0.12, 0.4), 0, 0.35).Mix(Fx.Crumble("artifact bits", 0.4, 6, 0.2, 1500, 4000), 0.03, 0.4);

    // A cloth bag bursts and coins jingle out.
    private static Sound Bag() =>
        Fx.Crack("bag", 500, 0.05, 0.8, 0.45).Mix(Fx.Arp(0.45, 0.06, m => Fx.Chime(m, 0.12, 0.6), 96, 100, 98, 103), 0.05, 0.7);

    // A stone slate under the block breaks: low and dry.
    private static Sound BackSlate() => Fx.Crack("bslate", 700, 0.05, 1.1, 0.35).Mix(Fx.Crumble("bslate bits", 0.35, 5, 0.15, 600, 1600), 0.02, 0.5);

    // Rock falls apart in a rumble.
    private static Sound Cave() =>
        Fx.Crumble("cave", 0.65, 14, 0.45, 250, 1400).Mix(Fx.Boom("cave thump", 0.65, 900, 70, 0.12), 0, 0.6);

    // The compass spins to a bright metallic ting.
    private static Sound Compass() =>
        Fx.Silence(0.55).Mix(Fx.Arp(0.3, 0.035, m => Fx.Chime(m, 0.05, 0.5), 91, 93, 95, 96)).Mix(Fx.Clang(1900, 0.3, 0.45), 0.14, 0.8);

    // A slate over the block cracks: higher and sharper than the back slate.
    private static Sound FrontSlate() => Fx.Crack("fslate", 1400, 0.035, 1.3, 0.3).Mix(Fx.Crumble("fslate bits", 0.3, 6, 0.15, 1200, 3500), 0.01, 0.5);

    // Gold clinks.
    private static Sound GoldBar() =>
        Fx.Silence(0.5).Mix(Fx.Clang(1250, 0.25, 0.45)).Mix(Fx.Clang(1580, 0.2, 0.4), 0.07, 0.7).Mix(Fx.Chime(100, 0.2, 0.4), 0.1);

    // A gold crate opens: the lid knocks, then the gold shines.
    private static Sound GoldBarBox() =>
        Fx.Silence(0.75).Mix(Fx.Thud(140, 0.05)).Mix(Fx.Crack("box lid", 900, 0.03, 1.5), 0.02, 0.6)
            .Mix(Fx.Arp(0.6, 0.05, m => Fx.Chime(m, 0.2, 0.7), 91, 95, 98, 103), 0.1).Mix(Fx.Sparkle("box shine", 0.6, 5, 0.3), 0.25, 0.3);

    // Ice shatters into glassy shards.
    private static Sound Ice() =>
        Fx.Crack("ice", 5000, 0.02, 1, 0.5).Mix(Fx.Crumble("ice shards", 0.5, 12, 0.3, 3500, 9000), 0.01, 0.6).Mix(Fx.Sparkle("ice ring", 0.5, 5, 0.25, 100, 112), 0.02, 0.5);

    // A jewel tile spreads: a soft two-bell sparkle.
    private static Sound JewelTile() =>
        Fx.Silence(0.5).Mix(Fx.Chime(93, 0.3)).Mix(Fx.Chime(100, 0.3, 0.8), 0.06).Mix(Fx.Sparkle("jewel", 0.5, 4, 0.25, 103, 112), 0.08, 0.4);

    // A splash of paint: a wet, falling blob.
    private static Sound Paint() =>
        Fx.Blip(700, 180, 0.25, Waves.Sine, 0.05).Mix(Fx.Crack("paint", 900, 0.03, 0.7, 0.25), 0, 0.5);

    private static Sound PaintFrontSlate() => Paint().Resize(0.4).Mix(FrontSlate(), 0.06, 0.7);

    // A pot breaks: a dull knock, then pieces.
    private static Sound Pot() =>
        Fx.Thud(240, 0.05, 0.5).Mix(Fx.Crack("pot", 1100, 0.04, 1.6, 0.5), 0, 0.7).Mix(Fx.Crumble("pot pieces", 0.5, 9, 0.35, 900, 3000), 0.05, 0.45);

    // A torch flares up.
    private static Sound Torch()
    {
        var random = Noise.For("torch flicker");
        var flicker = new double[24];
        for (var i = 0; i < flicker.Length; i++) flicker[i] = random.Range(0.55, 1);
        return Tones.Noise(Fx.Rate, 0.6, Noise.For("torch"), t => Env.Swell(t, 0.12, 0.6) * flicker[(int)(t * 40) % flicker.Length],
            FilterKind.BandPass, Tones.Glide(500, 1800, 0.3), 0.8).Mix(Fx.Blip(120, 300, 0.5, Waves.Triangle, 0.15), 0, 0.3);
    }

    // A glass bottle pops.
    private static Sound Bottle() =>
        Fx.Silence(0.35).Mix(Fx.Blip(500, 1100, 0.08, Waves.Sine, 0.02)).Mix(Fx.Chime(98, 0.2, 0.7), 0.03).Mix(Fx.Chime(105, 0.15, 0.4), 0.05);

    // The cork comes out and the letter unrolls.
    private static Sound BottleLetter() =>
        Fx.Silence(0.55).Mix(Fx.Blip(400, 1200, 0.07, Waves.Sine, 0.02)).Mix(Fx.Whoosh("letter", 0.35, 2500, 5000, 2, 0.3), 0.08, 0.6)
            .Mix(Fx.Chime(91, 0.25, 0.5), 0.2);

    // An iron box takes a hit: a heavy clang.
    private static Sound IronBox() => Fx.Clang(330, 0.35, 0.65).Mix(Fx.Thud(110, 0.05), 0, 0.6);

    // A crayon scribbles: quick squeaky strokes.
    private static Sound Crayon()
    {
        var sound = Fx.Silence(0.35);
        foreach (var (at, from, to) in new[] { (0.0, 1500.0, 2300.0), (0.09, 2100.0, 1400.0), (0.18, 1600.0, 2600.0) })
            sound.Mix(Tones.Tone(Fx.Rate, 0.1, Tones.Glide(from, to, 0.08), t => Env.Swell(t, 0.02, 0.09), Waves.Triangle), at, 0.8);
        return sound.Mix(Fx.Whoosh("crayon", 0.3, 3000, 4000, 3, 0.5), 0, 0.3);
    }

    // The map grows: an unfolding whoosh that lands on a chime.
    private static Sound MapExtend() =>
        Fx.Whoosh("map", 0.8, 300, 2200, 1.2, 0.6).Mix(Fx.Arp(0.4, 0.07, m => Fx.Chime(m, 0.3), 84, 91, 96), 0.42, 0.8);

    // Prison bars snap and rattle.
    private static Sound Prison() =>
        Fx.Clang(720, 0.1, 0.5).Mix(Fx.Clang(540, 0.08, 0.4), 0.06, 0.7).Mix(Fx.Crumble("bars", 0.5, 7, 0.3, 2000, 4500), 0.03, 0.5);

    // A stone door grinds open.
    private static Sound CaveDoor()
    {
        var grind = Tones.Noise(Fx.Rate, 0.95, Noise.For("door"), t => Env.Swell(t, 0.15, 0.95) * (0.8 + 0.2 * Math.Sin(2 * Math.PI * 13 * t)),
            FilterKind.LowPass, Tones.Glide(250, 600, 0.9), 1.5);
        return grind.Mix(Fx.Thud(60, 0.12, 0.5), 0.45, 0.7);
    }

    // Glass marbles knock together.
    private static Sound Marble() =>
        Fx.Silence(0.3).Mix(Fx.Crack("marble", 3200, 0.006, 4, 0.1)).Mix(Fx.Crack("marble 2", 3600, 0.005, 4, 0.1), 0.07, 0.7).Mix(Fx.Chime(102, 0.08, 0.4), 0.01);

    private static Sound MarbleOn() => Fx.Blip(660, 1320, 0.2, Waves.Triangle, 0.06).Mix(Fx.Chime(96, 0.1, 0.4), 0.08);

    private static Sound MarbleOff() => Fx.Blip(1320, 660, 0.2, Waves.Triangle, 0.06);

    // A combo light goes out: a soft falling tone.
    private static Sound ComboLightOff() => Fx.Blip(880, 330, 0.32, Waves.Sine, 0.09).Mix(Fx.Click("switch", 2200), 0, 0.5);
}
