using Kelpo.SoundGen.Dsp;

namespace Kelpo.SoundGen.Music;

/// <summary>One note of a tune: its start and length in beats from the section's start, and its scale step.</summary>
public readonly record struct TuneNote(double Beat, double Beats, int Step, int Degree);

/// <summary>
/// Writes the tune of a four-bar section: two bars of free rhythm, the first bar's figure again moved to the third
/// bar's chord, and a closing bar. Strong beats land on chord notes, the notes between move by step.
/// </summary>
public static class Melody
{
    // One bar's rhythm in eighth notes.
    private static readonly int[][] Calm = [[4, 4], [2, 2, 4], [4, 2, 2], [3, 1, 4], [6, 2]];
    private static readonly int[][] Plain = [[2, 2, 2, 2], [3, 1, 2, 2], [2, 1, 1, 2, 2], [1, 1, 2, 2, 2], [2, 2, 1, 1, 2], [3, 3, 2]];
    private static readonly int[][] Busy = [[1, 1, 1, 1, 2, 2], [1, 1, 2, 1, 1, 2], [2, 1, 1, 1, 1, 2], [1, 1, 1, 1, 1, 1, 2], [2, 2, 1, 1, 1, 1]];
    private static readonly int[][] Closing = [[2, 2, 4], [4, 4], [3, 1, 4], [2, 6]];

    /// <summary>The tune over <paramref name="chords"/> (one per bar) between steps <paramref name="low"/> and <paramref name="high"/>; it ends on <paramref name="finalStep"/> when given.</summary>
    public static List<TuneNote> Section(int[] chords, Density density, Noise random, int low, int high, int? finalStep = null)
    {
        var rhythms = density switch { Density.Calm => Calm, Density.Busy => Busy, _ => Plain };
        var bars = new[] { random.Pick(rhythms), random.Pick(rhythms), null, random.Pick(Closing) };
        var notes = new List<TuneNote>();
        var previous = NearestChordTone(chords[0], (low + high) / 2, low, high);
        var direction = 1;
        var firstBar = new List<TuneNote>();
        for (var bar = 0; bar < 4; bar++)
        {
            var degree = chords[bar];
            if (bars[bar] == null)
            {
                // The opening figure again, moved by the distance between the two chords.
                var shift = degree - chords[0];
                if (firstBar.Count > 0 && firstBar.Max(n => n.Step) + shift > high) shift -= 7;
                if (firstBar.Count > 0 && firstBar.Min(n => n.Step) + shift < low) shift += 7;
                foreach (var n in firstBar) notes.Add(n with { Beat = n.Beat + 8, Step = n.Step + shift, Degree = degree });
                if (firstBar.Count > 0) previous = notes[^1].Step;
                continue;
            }
            var position = 0;
            var rhythm = bars[bar]!;
            for (var i = 0; i < rhythm.Length; i++)
            {
                var strong = position % 4 == 0;
                var last = bar == 3 && i == rhythm.Length - 1;
                int step;
                if (last) step = finalStep ?? NearestChordTone(degree, previous, low, high, rootOnly: true);
                else if (strong) step = NearestChordTone(degree, previous + direction * random.Index(3), low, high);
                else
                {
                    step = previous + direction * (random.Next() < 0.75 ? 1 : 2);
                    if (random.Next() < 0.25) direction = -direction;
                }
                if (step > high) (step, direction) = (previous - 1, -1);
                if (step < low) (step, direction) = (previous + 1, 1);
                var rest = !strong && !last && random.Next() < 0.08;
                if (!rest)
                {
                    var note = new TuneNote(bar * 4 + position / 2.0, rhythm[i] / 2.0, step, degree);
                    notes.Add(note);
                    if (bar == 0) firstBar.Add(note);
                    previous = step;
                }
                if (strong && random.Next() < 0.3) direction = -direction;
                position += rhythm[i];
            }
        }
        return notes;
    }

    // The note of the chord nearest to a target step, within the range.
    private static int NearestChordTone(int degree, int target, int low, int high, bool rootOnly = false)
    {
        var best = low;
        var distance = int.MaxValue;
        for (var step = low; step <= high; step++)
        {
            var fits = rootOnly ? ((step - (degree - 1)) % 7 + 7) % 7 == 0 : Scale.InTriad(step, degree);
            if (!fits || Math.Abs(step - target) >= distance) continue;
            best = step;
            distance = Math.Abs(step - target);
        }
        return best;
    }
}
