using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Game.Board;
using Kelpo.Game.UI;
using Kelpo.Game.UI.Effects;

namespace Kelpo.Game.Core;

// The flying mission icons: each counted target's picture pops up where it was destroyed, waits its turn in the
// queue and flies to its goal on the HUD, where it scores and counts.
public sealed partial class GameManager
{
    /// <summary>Seconds between two launches from the queue.</summary>
    public const float MissionBlockLaunchGap = 0.03f;

    /// <summary>Flights whose scale-in has ended, in that order, waiting to fly.</summary>
    public readonly Queue<CBezierCurve> MissionBlockQueue = new();

    /// <summary>
    /// Launches one flight for <paramref name="data"/>: nothing once every mission is met, for a Bag slot already
    /// met, or while the pool is not made. The picture is the painting, the tile, or the block or icon of the
    /// mission; it pops up at the target and queues when its scale-in ends.
    /// </summary>
    public void AddMissionBlockEffect(MissionBlockData data)
    {
        if (mbAllBlockCreateCheck) return;
        if (data.missionType_ == MissionType.Bag && CheckMission(data.missionIndex_) == Ret_Mission.Clear) return;
        if (EffectManager.Find(World)?.TakeMissionBlockEffect() is not { } flight) return;

        ShowFlightPicture(flight, data);
        var curve = flight.bezier;
        curve.MemMissionIndex = data.missionIndex_;
        curve.P1 = data.from_;
        curve.P2 = Constant.MemQuestP1;
        curve.P3 = data.dest_;

        var node = flight.obj;
        node.WorldPosition = data.from_;
        node.LocalScale = Vector3.One;
        node.SetActive(true);
        flight.tweenScale.ResetToBeginning();
        flight.tweenScale.PlayForward();
    }

    /// <summary>Puts a flight whose scale-in has ended at the end of the queue.</summary>
    public void EnqueueMissionBlockList(CBezierCurve flight) => MissionBlockQueue.Enqueue(flight);

    /// <summary>
    /// Every frame: after the gap since the last launch has passed on game time, the first flight of the queue
    /// stops its tweens and flies. Launches are at least 0.03 s apart, three frames at 60 frames a second.
    /// </summary>
    public void CheckMissionBlockQueue()
    {
        if (MissionBlockDelayTime > 0f)
        {
            MissionBlockDelayTime = Math.Max(0f, MissionBlockDelayTime - Time.DeltaTime);
            return;
        }
        if (!MissionBlockQueue.TryDequeue(out var flight)) return;
        if (!flight.IsAlive()) return;
        World.Tweens.KillOwner(flight.Node, complete: false);
        flight.MoveStart();
        MissionBlockDelayTime = MissionBlockLaunchGap;
    }

    /// <summary>No flight waits or flies: the queue is empty and every flight is out of sight.</summary>
    private void EmptyMissionBlockQueue()
    {
        MissionBlockQueue.Clear();
        MissionBlockDelayTime = 0f;
        EffectManager.Find(World)?.OffMissionBlockEffects();
    }

    private static void ShowFlightPicture(EffectManager.strMissionBlockEffect flight, MissionBlockData data)
    {
        var paintings = flight.obj.Find("Painting");
        var painting = data.painttype_ is >= TileType.Painting_1x2 and <= TileType.Painting_3x3
            ? MissionBlockEffectTemplate.PaintingNames[data.painttype_ - TileType.Painting_1x2]
            : null;
        foreach (var name in MissionBlockEffectTemplate.PaintingNames)
            paintings?.Find(name)?.SetActive(name == painting);

        var sprite = flight.sprite;
        var size = data.missionType_ == MissionType.ComboLight && data.painttype_ == TileType.None ? ComboEyeSize : MissionBlockEffectTemplate.PictureSize;
        sprite.SetSize(size, size);
        GoalIcons.Show(sprite, painting != null ? "" : FlightPictureName(data));
    }

    private const float ComboEyeSize = 100f;

    // The tile when one is given, else by mission kind.
    private static string FlightPictureName(MissionBlockData data)
    {
        if (data.painttype_ != TileType.None) return GetTileSpriteNameByType(data.painttype_);
        return data.missionType_ switch
        {
            MissionType.Block or MissionType.DisBlock => GetBlockSpriteNameByType(data.blocktype_, SBlockType.None),
            MissionType.Bag => "Bag_Coin",
            MissionType.Torch => "Torch_Lamp",
            MissionType.Crayon => GetCrayonSpriteName(data.blocktype_),
            MissionType.ComboLight => "combo_eye",
            _ => GetMissionIconByMissionType(data.missionType_),
        };
    }
}
