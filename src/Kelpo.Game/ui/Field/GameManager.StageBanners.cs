using Kelpo.Engine.Nodes;
using Kelpo.Game.UI;

namespace Kelpo.Game.Core;

// The central object's side of the few-moves warning and of the stage-clear logo.
public sealed partial class GameManager
{
    /// <summary>
    /// Every InputWait frame: once per stage, as soon as exactly five moves are left and the stage is not
    /// complete, the ring turns red, the warning sound and music start, the character turns sad and the
    /// warning banner shows.
    /// </summary>
    public void FewMovePopupCheck()
    {
        if (mbStageComplete || mIsPewMoveCountCheck || miMoveCount != FieldUI.FewMoves) return;
        mIsPewMoveCountCheck = true;
        bShowFewMoveUI = true;
        var field = LiveField;
        if (field?.MoveCountCircleImg is { } ring) ring.Color = FieldUI.MoveRingFewColor;
        BoardSound.Play(SoundManager.eSoundType.Stage_RemainMoveCount5, 1f);
        SoundManager.Instance?.PlayBGM(MusicTracks.FewMove, loop: true);
        field?.ChangeCharacterState(FieldUI.eCharacterState.Sad);
        field?.ShowShuffle(isShufflePopup: false);
    }

    /// <summary>The start of the stage-clear logo: its animation, its sound, the music giving way to the fever loop, and the character in Fever.</summary>
    public void ShowClearPopup()
    {
        var field = LiveField;
        field?.ClearLogoProgress();
        BoardSound.Play(SoundManager.eSoundType.StageClear_ClearLogo, 1f);
        var sound = SoundManager.Instance;
        sound?.StopBGM();
        sound?.PlayLoopEffectSound(SoundManager.eSoundType.Fever);
        field?.ChangeCharacterState(FieldUI.eCharacterState.Fever);
    }
}
