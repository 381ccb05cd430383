namespace Kelpo.SoundGen.Music;

public enum Accompaniment { Arpeggio, FastArpeggio, Offbeat, Broken, Held }

public enum BassLine { Eighths, RootFifth, Walking, Sparse }

public enum Groove { None, Light, Pop, FourOnFloor, Drive }

/// <summary>How busy the tune is: long notes, plain eighths, or runs.</summary>
public enum Density { Calm, Plain, Busy }

/// <summary>
/// A track: its key and tempo, its form as a string of four-bar sections ("AABA") with one chord per bar for
/// each section letter, and the voices of its tune, accompaniment, bass and drums. A looping track runs round
/// seamlessly; one that plays once ends on a held tonic chord.
/// </summary>
public sealed record Song(
    string Name,
    double Bpm,
    Scale Key,
    string Form,
    IReadOnlyDictionary<char, int[]> Chords,
    Instrument Lead,
    Density Density,
    Instrument Backing,
    Accompaniment Accompaniment,
    BassLine Bass,
    Groove Groove,
    bool Loops)
{
    public const int BeatsPerBar = 4;
    public const int BarsPerSection = 4;

    public int Bars => Form.Length * BarsPerSection;

    public double SecondsPerBeat => 60 / Bpm;

    /// <summary>Seconds of the form, where a loop wraps round.</summary>
    public double FormSeconds => Bars * BeatsPerBar * SecondsPerBeat;

    /// <summary>The chord degree of every bar of the form, in order.</summary>
    public IEnumerable<int> BarChords() => Form.SelectMany(section => Chords[section]);
}
