using Kelpo.StageGen.Design;

namespace Kelpo.Content.Tests;

/// <summary>
/// The retuning's search, run against a stage whose win rate is known for every setting: it ends within the
/// tolerance above the fewest moves that reach the bound, leaves a stage the design carries as it is, takes
/// moves back from a stage that had too many, and gives smaller goals to a stage no moves carry.
/// </summary>
public sealed class RetuneTests
{
    private const int DesignMoves = 30;
    private const double Bound = 0.6;

    // A stage that reaches the bound with `needs` extra moves at full goals, and with `needs` fewer per step of smaller goals.
    private static double WinRate(StageTuning row, int needs, int lessPerTargetStep)
    {
        var steps = (StageTuning.FullTargets - row.TargetPercent) / Retune.TargetStep;
        return row.ExtraMoves >= needs - steps * lessPerTargetStep ? 0.8 : 0.2;
    }

    // Steps the search to its end, the design's hash changing with the goals as the generator's would.
    private static (StageTuning Row, int Rounds) Search(StageTuning start, int needs, int lessPerTargetStep = 0)
    {
        var row = start;
        for (var round = 1; round <= 30; round++)
        {
            var design = "targets" + row.TargetPercent;
            if (Retune.IsSettled(row, design, DesignMoves)) return (row, round - 1);
            row = Retune.Step(row, design, new(WinRate(row, needs, lessPerTargetStep), Bound, 3, 0), DesignMoves);
        }
        throw new InvalidOperationException($"the search did not end: {row}");
    }

    public static TheoryData<string, int, int> Stages => new()
    {
        { "designed well", 0, 0 },
        { "a little short", 3, 0 },
        { "far short", 19, 0 },
        { "short by the design's moves", DesignMoves, 0 },
        { "given too many moves before", 5, 60 },
        { "given too few moves before", 25, 4 },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_search_ends_on_moves_that_reach_the_bound_within_the_tolerance_of_the_fewest_that_do(string stage, int needs, int startExtra)
    {
        var start = StageTuning.Untuned(1) with { ExtraMoves = startExtra, Content = "-" };

        var (row, rounds) = Search(start, needs);

        Assert.True(row.ExtraMoves >= needs && row.ExtraMoves <= needs + Retune.Tolerance, $"{stage}: {row}");
        Assert.Equal(StageTuning.FullTargets, row.TargetPercent);
        Assert.Equal(0.8, row.WinRate);
        Assert.True(rounds <= 8, $"{stage}: {rounds} rounds");
    }

    [Fact]
    public void A_stage_the_design_carries_is_played_once_and_keeps_the_designs_moves()
    {
        var (row, rounds) = Search(StageTuning.Untuned(7), 0);

        Assert.Equal((0, 1, 0, -1), (row.ExtraMoves, rounds, row.Passes, row.Fails));
    }

    [Fact]
    public void A_stage_no_moves_carry_gets_smaller_goals_until_one_does_and_one_none_carry_stops_at_the_least()
    {
        var (eased, _) = Search(StageTuning.Untuned(1), needs: 50, lessPerTargetStep: 25);
        var (hopeless, _) = Search(StageTuning.Untuned(1), needs: 1000);

        Assert.Equal(80, eased.TargetPercent);
        Assert.InRange(eased.ExtraMoves, 25, 25 + Retune.Tolerance);
        Assert.Equal((Retune.LeastTargets, -1), (hopeless.TargetPercent, hopeless.Passes));
        Assert.True(hopeless.ExtraMoves >= DesignMoves);
    }

    [Fact]
    public void A_search_paused_between_steps_keeps_the_fewest_moves_known_to_reach_the_bound_and_goes_on_from_there()
    {
        var row = StageTuning.Untuned(1) with { ExtraMoves = 40, Content = "-" };
        for (var step = 0; step < 2; step++) row = Retune.Step(row, "d", new(WinRate(row, 3, 0), Bound, 3, 0), DesignMoves);
        Assert.Equal((20, 10), (row.Passes, row.ExtraMoves));

        var paused = Retune.Pause(row);
        var (resumed, _) = Search(paused with { Content = "targets100" }, 3);

        Assert.Equal(20, paused.ExtraMoves);
        Assert.Equal(0.8, paused.WinRate);
        Assert.InRange(resumed.ExtraMoves, 3, 3 + Retune.Tolerance);
        Assert.Equal(StageTuning.Untuned(1) with { ExtraMoves = 0 }, Retune.Pause(StageTuning.Untuned(1)));
    }

    [Fact]
    public void A_changed_design_forgets_what_the_search_knew_of_the_old_one()
    {
        var settled = new StageTuning(1, 6, 100, 4, 6, "old", 0.7, 2, 0);
        Assert.True(Retune.IsSettled(settled, "old", DesignMoves));
        Assert.False(Retune.IsSettled(settled, "new", DesignMoves));

        var next = Retune.Step(settled, "new", new(0.9, Bound, 8, 0), DesignMoves);

        Assert.Equal((-1, 6, 3), (next.Fails, next.Passes, next.ExtraMoves));
    }

    [Theory]
    [InlineData("1\t2\t100\t-1\t-1\tabc\t0.5\t1.0\n", "9 fields, this one 8")]
    [InlineData("1\t2\t0\t-1\t-1\tabc\t0.5\t1.0\t0\n", "targets 1 to 100 %")]
    [InlineData("1\tmany\t100\t-1\t-1\tabc\t0.5\t1.0\t0\n", "(1)")]
    public void A_bad_tuning_row_is_refused_with_its_file_and_line(string table, string message)
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("kelpo-tuning").FullName, "tuning.tsv");
        File.WriteAllText(path, table);

        var error = Assert.Throws<FormatException>(() => Tuning.Read(path));

        Assert.Contains(path + "(1)", error.Message);
        Assert.Contains(message, error.Message);
        Directory.Delete(Path.GetDirectoryName(path)!, true);
    }
}
