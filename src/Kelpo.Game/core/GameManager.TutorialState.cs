using Kelpo.Engine.Nodes;

namespace Kelpo.Game.Core;

// The lessons: the stages that open one, the popup that shows it, and the scripted lesson's progress.
public sealed partial class GameManager
{
    /// <summary>The stages that open with a tutorial, in lesson order.</summary>
    public int[] arrTutorialStageIndex = [1, 2, 3, 4, 5, 6, 7, 8, 18, 21, 31, 41, 51, 66, 86, 111, 146, 191, 251, 301, 351, 401, 451];

    /// <summary>The tutorial popup of the current game scene; gone with the scene, made again by Init_Tutorial.</summary>
    public Node? mTutorialPopUp;

    /// <summary>True from the tutorial's start until its popup closes.</summary>
    public bool isTutorialProgress;
    public bool isForceTutorialProgress;
    public int iForceTutorialProgressIndex;
    public int iForceTutorialEndIndex = -1;
}
