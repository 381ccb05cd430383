namespace Kelpo.SoundGen.Music;

public enum Mode { Major, Minor }

/// <summary>
/// A key: the tonic and the mode. Melodies are written as steps of the scale (0 is the tonic, 7 the octave
/// above, negative below), chords as scale degrees 1 to 7. In minor the chord on 5 is major, and so is the
/// melody's seventh step over it.
/// </summary>
public sealed record Scale(int Tonic, Mode Mode)
{
    private static readonly int[] MajorSteps = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] MinorSteps = [0, 2, 3, 5, 7, 8, 10];

    private int[] Steps => Mode == Mode.Major ? MajorSteps : MinorSteps;

    /// <summary>The MIDI note of scale step <paramref name="step"/> sounding over the chord on <paramref name="degree"/>.</summary>
    public int Midi(int step, int degree)
    {
        var octave = (int)Math.Floor(step / 7.0);
        var index = step - octave * 7;
        var raised = Mode == Mode.Minor && degree == 5 && index == 6 ? 1 : 0;
        return Tonic + 12 * octave + Steps[index] + raised;
    }

    /// <summary>The scale steps of the triad on <paramref name="degree"/>: root, third, fifth.</summary>
    public static int[] Triad(int degree) => [degree - 1, degree + 1, degree + 3];

    /// <summary>Whether <paramref name="step"/> is a note of the triad on <paramref name="degree"/>, in any octave.</summary>
    public static bool InTriad(int step, int degree)
    {
        var relative = ((step - (degree - 1)) % 7 + 7) % 7;
        return relative is 0 or 2 or 4;
    }
}
