namespace Kelpo.Game.Core;

// The fresh start of a stage: the last build's cells go and every group of the state of play is reset.
public sealed partial class GameManager
{
    /// <summary>
    /// Starts the stage <see cref="miStageNo"/> afresh: the cells of the last build go, the first map is in
    /// play, the move budget is the stage's, and the counters and flags of play start over. The blocks are
    /// returned to the pool beforehand (<see cref="DeathAllBlockData"/>). Each group's reset sits beside its fields;
    /// the stage's rows come right after the board, since the progress reads them for the move budget.
    /// </summary>
    public void ResetStage()
    {
        ResetBoard();
        ResetStageRows();
        ResetTurnState();
        ResetStageProgress();
        ResetHintState();
        ResetTutorialState();
    }
}
