using Kelpo.SoundGen.Dsp;
using Kelpo.SoundGen.Voices;
using static Kelpo.Game.UI.SoundManager;

namespace Kelpo.SoundGen.Effects;

/// <summary>Popups, buttons, boxes and the fireworks of the screens.</summary>
public static class UiEffects
{
    public static void AddTo(IDictionary<eSoundType, ClipRecipe> recipes)
    {
        recipes[eSoundType.OpenPopup] = new(OpenPopup, 0.5);
        recipes[eSoundType.ClosePopup] = new(ClosePopup, 0.45);
        recipes[eSoundType.OpenAttendPopup] = new(OpenAttendPopup, 0.55);
        recipes[eSoundType.BtnOK] = new(ButtonOk, 0.5);
        recipes[eSoundType.BtnCancel] = new(ButtonCancel, 0.5);
        recipes[eSoundType.Box_Show] = new(BoxShow, 0.5);
        recipes[eSoundType.Box_Idle] = new(BoxIdle, 0.45);
        recipes[eSoundType.Box_Open] = new(BoxOpen, 0.65);
        recipes[eSoundType.level_start] = new(LevelStart, 0.6);
        recipes[eSoundType.Firework] = new(Firework, 0.7);
        recipes[eSoundType.etfx_explosion_fireball] = new(Fireball, 0.8);
        recipes[eSoundType.etfx_shoot_magic] = new(ShootMagic, 0.6);
    }

    private static Sound OpenPopup() => Fx.Blip(420, 900, 0.2, Waves.Sine, 0.06).Mix(Fx.Marimba(84, 0.4), 0.04);

    private static Sound ClosePopup() => Fx.Blip(800, 380, 0.2, Waves.Sine, 0.05);

    // The daily bonus opens: a cheerful three-note call.
    private static Sound OpenAttendPopup() => Fx.Arp(0.65, 0.1, m => Fx.Marimba(m), 79, 84, 88).Mix(Fx.Chime(100, 0.3, 0.5), 0.2);

    private static Sound ButtonOk() => Fx.Click("ok", 2800).Resize(0.2).Mix(Fx.Marimba(88, 0.8), 0.005);

    private static Sound ButtonCancel() => Fx.Click("cancel", 2000).Resize(0.2).Mix(Fx.Marimba(79, 0.8), 0.005);

    // The star box appears: a shimmer rising in.
    private static Sound BoxShow() => Fx.Whoosh("box show", 0.5, 1500, 5000, 1.5, 0.5).Scale(0.5).Mix(Fx.Sparkle("box show", 0.5, 5, 0.35), 0.05);

    // The box wobbles: a wooden knock-knock.
    private static Sound BoxIdle() =>
        Fx.Silence(0.5).Mix(Fx.Crack("wood", 650, 0.03, 3)).Mix(Fx.Crack("wood 2", 560, 0.03, 3), 0.16, 0.8).Mix(Fx.Thud(160, 0.03), 0, 0.4);

    // The box opens: a pop, then a burst of bells.
    private static Sound BoxOpen() =>
        Fx.Silence(1.05).Mix(Fx.Blip(200, 600, 0.12, Waves.Sine, 0.04)).Mix(Fx.Arp(0.9, 0.06, m => Fx.Chime(m, 0.3), 84, 88, 91, 96, 100))
            .Mix(Fx.Sparkle("box open", 1.05, 10, 0.7), 0.15, 0.4);

    // The stage begins: an upward run into a held note.
    private static Sound LevelStart() =>
        Fx.Arp(0.85, 0.07, m => Fx.Marimba(m), 67, 72, 76, 79).Mix(Synths.ChipLead(Fx.Rate, Music.Pitch.Hz(84), 0.35, 0.3, Waves.Square), 0.28);

    // A firework: the whistle up, the burst and its crackle.
    private static Sound Firework()
    {
        var whistle = Tones.Tone(Fx.Rate, 0.5, Tones.Glide(900, 2400, 0.45), t => Env.Swell(t, 0.3, 0.5) * 0.4);
        var sound = Fx.Silence(1.45).Mix(whistle).Mix(Fx.Boom("firework", 0.9, 5000, 60, 0.12), 0.45, 0.8);
        return sound.Mix(Fx.Crumble("firework crackle", 0.9, 24, 0.6, 2500, 8000), 0.55, 0.5);
    }

    private static Sound Fireball() =>
        Fx.Whoosh("fireball rush", 1.1, 300, 1500, 0.9, 0.15).Scale(0.6).Mix(Fx.Boom("fireball", 1.05, 2800, 85, 0.25), 0.06);

    // A magic shot: a swift FM zing.
    private static Sound ShootMagic() =>
        Tones.Fm(Fx.Rate, 0.5, Tones.Glide(1800, 600, 0.4), 1.41, t => 3 * Math.Exp(-t / 0.1), t => Env.Perc(t, 0.005, 0.12))
            .Mix(Fx.Whoosh("magic", 0.5, 4000, 1500, 1.5, 0.15), 0, 0.4).FadeEdges(0, 0.02);
}
