/*
 * Builds the whole score of a song as one list of NoteEvents timed in beats from the start of the
 * song. Arrange writes the tune section by section, then goes through the bars and has Backing,
 * Bass and Drums add their notes to the same list, and closes a song that does not loop with one
 * more bar from Ending. Chance comes from Noise generators seeded with the song's name, so names
 * and the order of draws shape the result. The list ends up grouped by how it was built, not
 * sorted by time.
 */
using Kelpo.SoundGen.Dsp;

namespace Kelpo.SoundGen.Music;

/// <summary>Turns a song into notes: the tune, the accompaniment, the bass and the drums, bar by bar.</summary>
public static class Arranger
{
    // The tune moves between the tonic an octave up and the third above the next octave.
    private const int TuneLow = 0;
    /// <summary>
    /// Tune limits count scale steps, seven to the octave, so 9 is the third above step 7. Arrange
    /// adds the extra 12 semitones when it writes each note.
    /// </summary>
    private const int TuneHigh = 9;

    public static List<NoteEvent> Arrange(Song song)
    {
        var events = new List<NoteEvent>();
        // One tune per section letter, so in a form such as ABA the second A repeats the first
        // note for note.
        var tunes = new Dictionary<char, List<TuneNote>>();
        var chords = song.BarChords().ToArray();
        for (var section = 0; section < song.Form.Length; section++)
        {
            var letter = song.Form[section];
            // Only the last section of a song that plays once gets its own ending tune. It skips
            // the dictionary, so it differs from earlier sections with the same letter.
            var final = !song.Loops && section == song.Form.Length - 1;
            var tune = final
                ? Melody.Section(song.Chords[letter], song.Density, Noise.For(song.Name + "end"), TuneLow, TuneHigh, finalStep: 7)
                : tunes.TryGetValue(letter, out var known) ? known
                : tunes[letter] = Melody.Section(song.Chords[letter], song.Density, Noise.For(song.Name + letter), TuneLow, TuneHigh);
            var start = section * Song.BarsPerSection * Song.BeatsPerBar;
            foreach (var note in tune)
                events.Add(new NoteEvent(start + note.Beat, note.Beats, song.Key.Midi(note.Step, note.Degree) + 12, 0.9, song.Lead, Part.Tune));
        }
        // One generator serves every bar. Adding or removing a single drum hit shifts the
        // velocities of all hits after it.
        var random = Noise.For(song.Name + " groove");
        for (var bar = 0; bar < chords.Length; bar++)
        {
            // The last bar takes the first bar's chord as its next, so a walking bass leads back
            // into the start of a loop.
            var next = chords[(bar + 1) % chords.Length];
            Backing(song, events, bar, chords[bar]);
            Bass(song, events, bar, chords[bar], next);
            Drums(song, events, bar, random);
        }
        if (!song.Loops) Ending(song, events, chords.Length);
        return events;
    }

    /// <summary>
    /// Degrees count from 1. The shift moves only the steps, seven of them being one octave; Midi
    /// still gets the chord's real degree.
    /// </summary>
    private static int[] ChordNotes(Scale key, int degree)
    {
        // Chords from V up sit below the tonic, so the accompaniment stays in one place.
        var shift = degree >= 5 ? -7 : 0;
        return Scale.Triad(degree).Select(step => key.Midi(step + shift, degree)).ToArray();
    }

    private static void Backing(Song song, List<NoteEvent> events, int bar, int degree)
    {
        var c = ChordNotes(song.Key, degree);
        // The fourth entry is the first note an octave up, giving the patterns below indexes 0 to
        // 3. All of them fill four beats.
        var notes = new[] { c[0], c[1], c[2], c[0] + 12 };
        var at = bar * Song.BeatsPerBar;
        var voice = song.Backing;
        switch (song.Accompaniment)
        {
            case Accompaniment.Arpeggio:
                int[] rising = [0, 1, 2, 3, 2, 1, 2, 1];
                for (var i = 0; i < 8; i++) events.Add(new(at + i * 0.5, 0.45, notes[rising[i]], i % 2 == 0 ? 0.75 : 0.55, voice, Part.Backing));
                break;
            // Eight sixteenths played twice: 16 notes of a quarter beat each make the bar.
            case Accompaniment.FastArpeggio:
                int[] run = [0, 1, 2, 3, 2, 1, 2, 3];
                for (var i = 0; i < 16; i++) events.Add(new(at + i * 0.25, 0.22, notes[run[i % 8]], i % 4 == 0 ? 0.6 : 0.4, voice, Part.Backing));
                break;
            case Accompaniment.Broken:
                int[] alberti = [0, 2, 1, 2];
                for (var i = 0; i < 8; i++) events.Add(new(at + i * 0.5, 0.45, notes[alberti[i % 4]], i % 2 == 0 ? 0.7 : 0.5, voice, Part.Backing));
                break;
            case Accompaniment.Offbeat:
                for (var beat = 0; beat < 4; beat++)
                    for (var n = 0; n < 3; n++) events.Add(new(at + beat + 0.5, 0.3, notes[n], 0.55, voice, Part.Backing));
                break;
            case Accompaniment.Held:
                for (var n = 0; n < 3; n++) events.Add(new(at, 3.9, notes[n], 0.6, voice, Part.Backing));
                break;
        }
    }

    private static void Bass(Song song, List<NoteEvent> events, int bar, int degree, int nextDegree)
    {
        var key = song.Key;
        // Steps count from 0, so degree 5 has its root on step 4, third on 6 and fifth on 8, all
        // lowered two octaves.
        var root = key.Midi(degree - 1, degree) - 24;
        var third = key.Midi(degree + 1, degree) - 24;
        var fifth = key.Midi(degree + 3, degree) - 24;
        // Walking up to the next chord from the step below it.
        var approach = key.Midi(nextDegree - 2, nextDegree) - 24;
        var at = bar * Song.BeatsPerBar;
        switch (song.Bass)
        {
            case BassLine.Eighths:
                // The root jumps an octave on the fourth and eighth notes, at beats 1.5 and 3.5.
                for (var i = 0; i < 8; i++) events.Add(new(at + i * 0.5, 0.42, i % 4 == 3 ? root + 12 : root, i % 2 == 0 ? 0.9 : 0.7, Instrument.Bass, Part.Bass));
                break;
            case BassLine.RootFifth:
                int[] line = [root, fifth, root + 12, fifth];
                for (var i = 0; i < 4; i++) events.Add(new(at + i, 0.85, line[i], 0.85, Instrument.Bass, Part.Bass));
                break;
            case BassLine.Walking:
                int[] walk = [root, third, fifth, approach];
                for (var i = 0; i < 4; i++) events.Add(new(at + i, 0.8, walk[i], 0.85, Instrument.Bass, Part.Bass));
                break;
            case BassLine.Sparse:
                events.Add(new(at, 1.9, root, 0.8, Instrument.Bass, Part.Bass));
                events.Add(new(at + 2, 1.9, fifth, 0.7, Instrument.Bass, Part.Bass));
                break;
        }
    }

    private static void Drums(Song song, List<NoteEvent> events, int bar, Noise random)
    {
        if (song.Groove == Groove.None) return;
        var at = bar * Song.BeatsPerBar;
        var section = bar / Song.BarsPerSection;
        var lastOfSection = bar % Song.BarsPerSection == Song.BarsPerSection - 1;
        var fill = lastOfSection && song.Groove != Groove.Light;
        // Sixteenths become beats by dividing by 4.0; an integer 4 would drop the fraction. Drums
        // carry pitch 0, and each hit draws once to land at 92 to 100 percent of its velocity.
        void Hit(int sixteenth, Instrument drum, double velocity) =>
            events.Add(new(at + sixteenth / 4.0, 0.25, 0, velocity * random.Range(0.92, 1.0), drum, Part.Drums));

        var firstOfSection = bar % Song.BarsPerSection == 0;
        // A crash marks the start and each change of letter: AABA gets one on sections 0, 2 and 3.
        // The section test comes first, so index -1 is never read.
        if (firstOfSection && song.Groove != Groove.Light && (section == 0 || song.Form[section] != song.Form[section - 1]))
            Hit(0, Instrument.Crash, 0.8);
        for (var s = 0; s < 16; s++)
        {
            // The fill replaces the groove on the last beat: snare, tom, snare, tom at 0.6, 0.7,
            // 0.8 and 0.9 before the random scaling.
            if (fill && s >= 12)
            {
                Hit(s, s % 2 == 0 ? Instrument.Snare : Instrument.Tom, 0.6 + 0.1 * (s - 12));
                continue;
            }
            switch (song.Groove)
            {
                case Groove.Light:
                    if (s is 0 or 8) Hit(s, Instrument.Kick, 0.8);
                    if (s == 12) Hit(s, Instrument.Snare, 0.45);
                    if (s % 2 == 0) Hit(s, Instrument.Shaker, s % 4 == 0 ? 0.9 : 0.6);
                    break;
                case Groove.Pop:
                    if (s is 0 or 6 or 8) Hit(s, Instrument.Kick, s == 6 ? 0.7 : 0.95);
                    if (s is 4 or 12) Hit(s, Instrument.Snare, 0.9);
                    if (s % 2 == 0 && s != 14) Hit(s, Instrument.Hat, s % 4 == 0 ? 0.8 : 0.6);
                    if (s == 14) Hit(s, Instrument.OpenHat, 0.6);
                    break;
                case Groove.FourOnFloor:
                    if (s % 4 == 0) Hit(s, Instrument.Kick, 0.95);
                    if (s is 4 or 12) Hit(s, Instrument.Snare, 0.85);
                    if (s % 4 == 2) Hit(s, Instrument.OpenHat, 0.55);
                    if (s % 2 == 1) Hit(s, Instrument.Hat, 0.35);
                    break;
                case Groove.Drive:
                    if (s is 0 or 3 or 8 or 11) Hit(s, Instrument.Kick, 0.9);
                    if (s is 4 or 12) Hit(s, Instrument.Snare, 0.85);
                    Hit(s, Instrument.Hat, s % 2 == 0 ? 0.6 : 0.35);
                    break;
            }
        }
    }

    // A track that plays once closes on the tonic chord, held.
    private static void Ending(Song song, List<NoteEvent> events, int bar)
    {
        // The bar passed in is the count of chord bars, so this one starts right after the last of
        // them.
        var at = bar * Song.BeatsPerBar;
        var chord = ChordNotes(song.Key, 1);
        foreach (var midi in chord)
        {
            events.Add(new(at, 4, midi, 0.6, Instrument.Pad, Part.Backing));
            events.Add(new(at, 1, midi + 12, 0.7, song.Backing, Part.Backing));
        }
        // Two octaves above the tonic is the same pitch as step 7 plus the tune's 12 semitones,
        // the finalStep asked for in the last section.
        events.Add(new(at, 4, song.Key.Midi(0, 1) + 24, 0.8, song.Lead, Part.Tune));
        events.Add(new(at, 3.5, song.Key.Midi(0, 1) - 24, 0.85, Instrument.Bass, Part.Bass));
        if (song.Groove == Groove.None) return;
        events.Add(new(at, 0.25, 0, 0.9, Instrument.Kick, Part.Drums));
        events.Add(new(at, 0.25, 0, 0.6, Instrument.Crash, Part.Drums));
    }
}
