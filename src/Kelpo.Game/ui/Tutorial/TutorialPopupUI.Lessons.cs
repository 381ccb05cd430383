namespace Kelpo.Game.UI.Tutorial;

// Which lesson a stage plays: a set-up that paints its start picture and a timeline that schedules its steps.
public sealed partial class TutorialPopupUI
{
    private sealed record Lesson(Action<TutorialPopupUI> SetUp, Action<TutorialPopupUI> Progress);

    private static readonly Dictionary<int, Lesson> Lessons = new()
    {
        [1] = new(p => p.Setting_BSlate(), p => p.Progress_BSlate()),
        [2] = new(p => p.Setting_LineBomb(), p => p.Progress_LineBomb()),
        [3] = new(p => p.Setting_BombPang(), p => p.Progress_BombPang()),
        [4] = new(p => p.Setting_ColorBomb(), p => p.Progress_Colorbomb()),
        [5] = new(p => p.Setting_Disblock(), p => p.Progress_Disblock()),
        [6] = new(p => p.Setting_LineLineBomb(), p => p.Progress_LineLinePang()),
        [7] = new(p => p.Setting_LineBombPang(), p => p.Progress_LineBombPang()),
        [8] = new(p => p.Setting_Artifact(), p => p.Progress_Artifact()),
        [18] = new(p => p.Setting_Stage18(), p => p.Progress_Stage18()),
        [21] = new(p => p.Setting_Stage21(), p => p.Progress_Stage21()),
        [31] = new(p => p.Setting_Stage31(), p => p.Progress_Stage31()),
        [41] = new(p => p.Setting_Stage41(), p => p.Progress_Stage41()),
        [51] = new(p => p.Setting_Stage51(), p => p.Progress_Stage51()),
        [66] = new(p => p.Setting_Stage66(), p => p.Progress_Stage66()),
        [86] = new(p => p.Setting_Stage86(), p => p.Progress_Stage86()),
        [111] = new(p => p.Setting_Stage111(), p => p.Progress_Stage111()),
        [146] = new(p => p.Setting_Stage146(), p => p.Progress_Stage146()),
        [191] = new(p => p.Setting_Stage191(), p => p.Progress_Stage191()),
        [251] = new(p => p.Setting_Stage251(), p => p.Progress_Stage251()),
        [301] = new(p => p.Setting_Extend(), p => p.Progress_Extend()),
        [351] = new(p => p.Setting_Prison(), p => p.Progress_Prison()),
        [401] = new(p => p.Setting_ColorFSlate(), p => p.Progress_ColorFSlate()),
        [451] = new(p => p.Setting_Marble(), p => p.Progress_Marble()),
    };

    /// <summary>True when <paramref name="stage"/> has a lesson to play; other tutorial stages show the bare board.</summary>
    public static bool HasLesson(int stage) => Lessons.ContainsKey(stage);

    private static Lesson? LessonOf(int stage) => Lessons.GetValueOrDefault(stage);

    /// <summary>Starts <paramref name="stage"/>'s timeline from now; its last step asks for the next replay.</summary>
    public void ProgressTutorialByStageIndex(int stage)
    {
        bProgressTutorial = false;
        ReplayCount++;
        LessonOf(stage)?.Progress(this);
    }
}
