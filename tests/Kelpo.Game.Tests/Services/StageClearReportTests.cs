/*
 * Plays stage 1 to a clear with a bot on a real board and checks what the local game service
 * stores. The service is signed in before play starts, and the other platform services are the
 * offline ones. After the clear, the achievement and the score are read from the running service
 * and again from a second instance on the same folder.
 */
using Kelpo.Game.Core;
using Kelpo.Game.Services;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Services;

[Collection(GameManagerCollection.Name)]
public sealed class StageClearReportTests
{
    [Fact]
    public void Clearing_the_first_stage_signed_in_unlocks_the_first_achievement_and_scores_1_in_the_local_service_files()
    {
        // A fresh GUID keeps results from an earlier or parallel run out of this folder, which
        // would otherwise spoil the exact expectations below.
        var folder = Path.Combine(Path.GetTempPath(), "kelpo-gameservice-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var board = BoardHarness.Starter(1);
            var settings = new GameSettings();
            var world = board.World;
            var service = new LocalGameService(folder, signInSucceeds: true, settings.AchievementIds, settings.LeaderboardId, world.Dispatcher, world.Clock, world.Log);
            var offline = GameServices.Offline(world);
            board.Game.Services = new GameServices
            {
                GameService = service, SavedGames = offline.SavedGames, Analytics = offline.Analytics, Attribution = offline.Attribution, Push = offline.Push,
            };
            // The sign-in is answered through the dispatcher, so one board step must pass before
            // IsAuthenticated is checked and play begins.
            service.Authenticate(_ => { });
            board.Step();
            Assert.True(service.IsAuthenticated);

            var outcome = GreedyBot.Play(board);

            Assert.Equal(GameManager.GameState.ResultClear, outcome.State);
            Assert.Equal(["level_01"], service.UnlockedAchievements.Keys);
            Assert.Equal(1, service.BestScore("clear_level"));
            // The second instance shares no memory with the first, so its values can come only
            // from the files in the folder.
            var reopened = new LocalGameService(folder, signInSucceeds: true, settings.AchievementIds, settings.LeaderboardId, world.Dispatcher, world.Clock, world.Log);
            Assert.Equal(["level_01"], reopened.UnlockedAchievements.Keys);
            Assert.Equal(1, reopened.BestScore("clear_level"));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
