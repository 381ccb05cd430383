using Kelpo.Game.Tests.Support;

namespace Kelpo.Game.Tests.Frontend;

/// <summary>A sample of the whole-game soak: the shipped game from its logo, every starter stage played in turn.</summary>
[Collection(GameManagerCollection.Name)]
public class WholeGamePlayTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Eight_game_minutes_of_play_over_the_starter_stages_never_stick(int seed)
    {
        var result = WholeGameSoak.Run(gameMinutes: 8, seed);

        Assert.Null(result.Failure);
        Assert.True(result.Ended >= WholeGameSoak.Stages.Length, $"only {result.Ended} stages ended");
        var lessonStages = WholeGameSoak.Stages.Count(stage => stage <= 8);
        Assert.True(result.Lessons >= lessonStages, $"only {result.Lessons} lessons were closed");
    }
}
