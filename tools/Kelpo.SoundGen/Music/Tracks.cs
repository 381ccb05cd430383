/*
 * Supplies the table of songs that the main program walks in order, handing each to the sequencer
 * before normalising and encoding the result. The table is built once, when the class is
 * initialised, with a small helper turning letter and chord pairs into the lookup a song keeps. A
 * song's name picks its output path and also goes into the text its drum noise is made from, so
 * renaming one can change its sound too. The loop flag decides whether the ringing tail is folded
 * onto the start or a closing bar is added.
 */
using Kelpo.Game.UI;

namespace Kelpo.SoundGen.Music;

/// <summary>
/// Every music track. One family of sounds throughout (marimba, bells, plucked strings, chip leads, a round
/// bass, light drums); each track has its own key, tempo, form and lead.
/// </summary>
public static class Tracks
{
    /// <summary>
    /// A letter used in a form needs its own chords, or looking up that section throws. It takes
    /// four degrees from 1 to 7, one per bar, because the length is computed as four bars per
    /// letter. Opening has 4 sections, so 64 beats, which at 112 a minute loop after about 34.3 s.
    /// In minor, step 6 is raised over chord 5: with tonic 57 it gives 57 + 10 + 1 = 68.
    /// </summary>
    public static IReadOnlyList<Song> All { get; } =
    [
        new(MusicTracks.Opening, 112, new Scale(60, Mode.Major), "AABA",
            Chords(('A', [1, 6, 4, 5]), ('B', [4, 5, 3, 6])),
            Instrument.Bell, Density.Plain, Instrument.Marimba, Accompaniment.Arpeggio, BassLine.RootFifth, Groove.Light, Loops: true),
        new(MusicTracks.Lobby, 96, new Scale(65, Mode.Major), "ABAB",
            Chords(('A', [1, 6, 2, 5]), ('B', [4, 1, 4, 5])),
            Instrument.Marimba, Density.Plain, Instrument.Pluck, Accompaniment.Offbeat, BassLine.Walking, Groove.Light, Loops: true),
        new(MusicTracks.Playing01, 124, new Scale(67, Mode.Major), "AABBA",
            Chords(('A', [1, 5, 6, 4]), ('B', [4, 5, 3, 6])),
            Instrument.Chip, Density.Plain, Instrument.Marimba, Accompaniment.Arpeggio, BassLine.Eighths, Groove.Pop, Loops: true),
        new(MusicTracks.Playing02, 118, new Scale(62, Mode.Major), "ABACA",
            Chords(('A', [1, 4, 6, 5]), ('B', [6, 4, 1, 5]), ('C', [2, 5, 1, 6])),
            Instrument.Marimba, Density.Busy, Instrument.Pluck, Accompaniment.Broken, BassLine.RootFifth, Groove.FourOnFloor, Loops: true),
        new(MusicTracks.Playing03, 128, new Scale(57, Mode.Minor), "AABAB",
            Chords(('A', [1, 6, 7, 1]), ('B', [4, 1, 5, 5])),
            Instrument.ChipThin, Density.Plain, Instrument.Marimba, Accompaniment.Offbeat, BassLine.Eighths, Groove.Pop, Loops: true),
        new(MusicTracks.Playing04, 120, new Scale(58, Mode.Major), "ABABA",
            Chords(('A', [1, 5, 4, 5]), ('B', [6, 4, 1, 5])),
            Instrument.Pluck, Density.Plain, Instrument.Marimba, Accompaniment.Arpeggio, BassLine.Walking, Groove.Pop, Loops: true),
        new(MusicTracks.Playing05, 132, new Scale(64, Mode.Minor), "AABBAA",
            Chords(('A', [1, 6, 3, 7]), ('B', [4, 5, 1, 5])),
            Instrument.ChipSquare, Density.Plain, Instrument.Marimba, Accompaniment.Arpeggio, BassLine.Eighths, Groove.FourOnFloor, Loops: true),
        new(MusicTracks.FewMove, 144, new Scale(57, Mode.Minor), "AABAB",
            Chords(('A', [1, 1, 6, 5]), ('B', [4, 4, 5, 5])),
            Instrument.Chip, Density.Busy, Instrument.Marimba, Accompaniment.FastArpeggio, BassLine.Eighths, Groove.Drive, Loops: true),
        new(MusicTracks.ResultPopup, 104, new Scale(60, Mode.Major), "ABA",
            Chords(('A', [1, 4, 5, 1]), ('B', [6, 4, 2, 5])),
            Instrument.Bell, Density.Plain, Instrument.Marimba, Accompaniment.Arpeggio, BassLine.RootFifth, Groove.Light, Loops: false),
        new(MusicTracks.Fail, 76, new Scale(62, Mode.Minor), "AB",
            Chords(('A', [1, 6, 4, 5]), ('B', [4, 1, 2, 5])),
            Instrument.Marimba, Density.Calm, Instrument.Pad, Accompaniment.Held, BassLine.Sparse, Groove.None, Loops: false),
        new(MusicTracks.Shop, 112, new Scale(63, Mode.Major), "ABAB",
            Chords(('A', [1, 6, 2, 5]), ('B', [4, 1, 4, 5])),
            Instrument.Pluck, Density.Plain, Instrument.Marimba, Accompaniment.Offbeat, BassLine.Walking, Groove.Light, Loops: true),
        new(MusicTracks.Fever, 150, new Scale(62, Mode.Major), "AABBA",
            Chords(('A', [1, 5, 6, 4]), ('B', [4, 5, 6, 5])),
            Instrument.ChipSquare, Density.Busy, Instrument.Marimba, Accompaniment.FastArpeggio, BassLine.Eighths, Groove.FourOnFloor, Loops: true),
    ];

    /// <summary>
    /// A letter given twice makes ToDictionary throw, which would fail the class's initialisation
    /// and with it the whole table.
    /// </summary>
    private static Dictionary<char, int[]> Chords(params (char Section, int[] Bars)[] sections) =>
        sections.ToDictionary(s => s.Section, s => s.Bars);
}
