using Kelpo.Engine.Nodes;

namespace Kelpo.Game.Core;

// The lessons: the stages that open one, and the popup that shows it.
public sealed partial class GameManager
{
    /// <summary>The stages that open with a tutorial, in lesson order; nothing writes it.</summary>
    public int[] arrTutorialStageIndex = [1, 2, 3, 4, 5, 6, 7, 8, 18, 21, 31, 41, 51, 66, 86, 111, 146, 191, 251, 301, 351, 401, 451];

    /// <summary>The tutorial popup of the current game scene; gone with the scene, made again by Init_Tutorial.</summary>
    public Node? mTutorialPopUp;

    /// <summary>True from the tutorial's start until its popup closes. Set by StartTutorial, cleared by TutorialPopupUI's close.</summary>
    public bool isTutorialProgress;
    /// <summary>Nothing in the game reads or writes it.</summary>
    public bool isForceTutorialProgress;
    /// <summary>Nothing in the game reads it; the stage reset clears it to 0.</summary>
    public int iForceTutorialProgressIndex;
    /// <summary>Nothing in the game reads it; the stage reset sets it to -1.</summary>
    public int iForceTutorialEndIndex = -1;

    // A new stage: both lesson counters at their start values.
    private void ResetTutorialState()
    {
        iForceTutorialProgressIndex = 0;
        iForceTutorialEndIndex = -1;
    }
}
