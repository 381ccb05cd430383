using Kelpo.SoundGen.Dsp;
using Kelpo.SoundGen.Voices;

namespace Kelpo.SoundGen.Music;

/// <summary>Plays a song's notes into one mono mix, folded into a seamless loop or ended with a fade.</summary>
public static class Sequencer
{
    public const int Rate = 22050;

    // What rings on after the last bar: folded back onto the start of a loop, faded out after an ending.
    private const double Tail = 3;

    public static Sound Render(Song song)
    {
        var events = Arranger.Arrange(song);
        var spb = song.SecondsPerBeat;
        var endingBars = song.Loops ? 0 : 1;
        var mix = new Sound(Rate, song.FormSeconds + endingBars * Song.BeatsPerBar * spb + Tail);
        var noise = Noise.For(song.Name + " drums");
        foreach (var e in events) mix.Mix(Voice(e, e.Beats * spb, noise), e.Beat * spb, Gain(e) * e.Velocity);
        if (song.Loops) return mix.FoldLoop(song.FormSeconds);
        var end = mix.Seconds - 0.5;
        return mix.Resize(end).Shape(t => Env.FadeOut(t, end - 1.5, end)).RemoveDc().FadeEdges(0.005, 0);
    }

    private static Sound Voice(NoteEvent e, double gate, Noise noise)
    {
        var hz = Pitch.Hz(e.Midi);
        return e.Instrument switch
        {
            Instrument.Marimba => Mallets.MarimbaNote(Rate, hz, 1),
            Instrument.Bell => Mallets.BellNote(Rate, hz, 1, 0.5),
            Instrument.Chip => Synths.ChipLead(Rate, hz, 1, gate * 0.9, Waves.Pulse25),
            Instrument.ChipSquare => Synths.ChipLead(Rate, hz, 1, gate * 0.9, Waves.Square),
            Instrument.ChipThin => Synths.ChipLead(Rate, hz, 1, gate * 0.9, Waves.Pulse12),
            Instrument.Pluck => Synths.Pluck(Rate, hz, 1, 0.6),
            Instrument.Bass => Synths.Bass(Rate, hz, 1, gate * 0.95),
            Instrument.Pad => Synths.Pad(Rate, hz, 1, gate),
            Instrument.Kick => Drums.Kick(Rate, 1),
            Instrument.Snare => Drums.Snare(Rate, 1, noise),
            Instrument.Hat => Drums.Hat(Rate, 1, noise),
            Instrument.OpenHat => Drums.Hat(Rate, 1, noise, open: true),
            Instrument.Shaker => Drums.Shaker(Rate, 1, noise),
            Instrument.Tom => Drums.Tom(Rate, 140, 1),
            _ => Drums.Crash(Rate, 1, noise),
        };
    }

    // The balance of the mix; a voice is quieter when it accompanies than when it carries the tune.
    private static double Gain(NoteEvent e)
    {
        var gain = e.Instrument switch
        {
            Instrument.Marimba => 0.5,
            Instrument.Bell => 0.42,
            Instrument.Chip or Instrument.ChipThin => 0.32,
            Instrument.ChipSquare => 0.27,
            Instrument.Pluck => 0.9,
            Instrument.Bass => 0.27,
            Instrument.Pad => 0.4,
            Instrument.Kick => 0.55,
            Instrument.Snare => 0.3,
            Instrument.Hat or Instrument.OpenHat => 0.11,
            Instrument.Shaker => 0.13,
            Instrument.Tom => 0.3,
            _ => 0.14,
        };
        return e.Part == Part.Backing ? gain * 0.45 : gain;
    }
}
