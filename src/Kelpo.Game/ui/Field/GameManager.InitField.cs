using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.UI;

namespace Kelpo.Game.Core;

// The game scene's objects, taken when the game screen is created.
public sealed partial class GameManager
{
    public const string UICameraPath = "/UI Root/Camera";
    public const string FieldUIPath = "UI Root/FieldUI";
    public const string HUDUIPath = "UI Root/HUDUI";

    public Camera? mMainCamera;
    public Camera? mUICamera;
    public Node? mHUDUI;

    /// <summary>What the game screen calls in parts of the game built elsewhere.</summary>
    public IFieldHooks FieldHooks { get; set; } = new GameFieldHooks();

    /// <summary>Takes the game scene's cameras and screens, resets the stage and lists the six colours in board order.</summary>
    public void InitField()
    {
        mSceneType = SceneType.Game;
        mMainCamera = World.Find(MainCameraName)?.GetComponent<Camera>();
        mUICamera = World.Find(UICameraPath)?.GetComponent<Camera>();
        mFieldUI = World.Find(FieldUIPath)?.GetComponent<FieldUI>();
        mHUDUI = World.Find(HUDUIPath);
        ResetStage();
        mTypeList.Clear();
        mTypeList.AddRange([BlockType.RedBlock, BlockType.OrangeBlock, BlockType.YellowBlock, BlockType.GreenBlock, BlockType.BlueBlock, BlockType.PurpleBlock]);
    }
}
