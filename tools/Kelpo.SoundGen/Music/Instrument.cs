namespace Kelpo.SoundGen.Music;

/// <summary>The voices a track is played on.</summary>
public enum Instrument
{
    Marimba,
    Bell,
    Chip,
    ChipSquare,
    ChipThin,
    Pluck,
    Bass,
    Pad,
    Kick,
    Snare,
    Hat,
    OpenHat,
    Shaker,
    Tom,
    Crash,
}

/// <summary>What a note does in the arrangement.</summary>
public enum Part { Tune, Backing, Bass, Drums }

/// <summary>One note of a track, timed in beats.</summary>
public readonly record struct NoteEvent(double Beat, double Beats, int Midi, double Velocity, Instrument Instrument, Part Part);
