using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tweens;
using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI.Effects;

/// <summary>
/// A flying picture on a quadratic curve from <see cref="P1"/> past <see cref="P2"/> to <see cref="P3"/>: a
/// mission icon on its way to its goal, or a bubble-shooter shot on its way to its cell.
/// </summary>
public sealed class CBezierCurve : Behaviour
{
    public const float MissionSpeed = 3f;
    public const float MissionDelay = 0.1f;
    public const float FlightLimit = 1.1f;
    public const float ShotSpeed = 1.5f;
    /// <summary>Seconds from the start of a mission flight to its points.</summary>
    public const float ScoreSeconds = 1f;
    /// <summary>Seconds from the start of a mission flight to its count on the goal.</summary>
    public const float LandSeconds = 1.1f;
    public const int LandingScore = 20;

    private const float PopScale = 2f;
    private const float ShrinkScale = 0.65f;
    private const float RestScale = 0.75f;
    private const float BumpScale = 0.9f;
    private const float BumpSeconds = 0.05f;

    public bool MemEndMove = true;
    public float MemTime;
    public float MemLimit = FlightLimit;
    public float MemDelay = MissionDelay;
    public float MemSpeed = MissionSpeed;
    public Vector3 P1;
    public Vector3 P2;
    public Vector3 P3;
    public int MemMissionIndex;
    public Action? MemCallback;

    /// <summary>The finished event of the flight's scale-in: the flight waits in the queue for its turn.</summary>
    public void OnComplete_ScaleUp() => GameManager.Instance.EnqueueMissionBlockList(this);

    /// <summary>
    /// Starts a mission flight. The icon waits 0.1 s, pops up and shrinks while it flies to the goal, where it
    /// rests; at 1 s the player gains 20 points, at 1.1 s the goal's count drops by one, the missions are tested
    /// and the icon goes.
    /// </summary>
    public void MoveStart()
    {
        MemTime = 0f;
        MemEndMove = false;
        MemDelay = MissionDelay;
        World.Tweens.KillOwner(Node, complete: false);
        var step = 0.5f / MemSpeed;
        Node.ScaleTo(new Vector3(PopScale), step).SetDelay(MemDelay);
        Node.ScaleTo(new Vector3(ShrinkScale), step).SetDelay(MemDelay + step);
        // The settle to rest follows the pop so the two never write the scale at once.
        var settleFrom = MemDelay + 2f * step;
        Node.ScaleTo(new Vector3(RestScale), ScoreSeconds - settleFrom).SetDelay(settleFrom).OnComplete(Arrive);
        Node.ScaleTo(new Vector3(BumpScale), BumpSeconds).SetDelay(ScoreSeconds);
        Node.ScaleTo(new Vector3(RestScale), BumpSeconds).SetDelay(ScoreSeconds + BumpSeconds).OnComplete(Land);
    }

    /// <summary>
    /// Starts a bubble-shooter shot at <paramref name="target"/> on the curve the shooter has set: at once and at
    /// half speed. When it arrives the cell's back tile becomes a slate, the cell shows it and the shot goes.
    /// </summary>
    public void MoveStartForBubbleShooter(CellData target, float limitTime)
    {
        target.BubbleShooterCheck = true;
        MemEndMove = false;
        MemTime = 0f;
        MemLimit = FlightLimit;
        MemDelay = 0f;
        MemSpeed = ShotSpeed;
        MemCallback = () =>
        {
            GameManager.Instance.BoardFeedback?.AddPangEffect(EffectType.bubbleshooter_appear, target.Node.WorldPosition, 0f, 0f);
            target.mBType = TileType.BSlateLv1;
            target.UpdateData();
            Node.SetActive(false);
            target.BubbleShooterCheck = false;
        };
    }

    /// <summary>The point at <paramref name="t"/> (held to 0..1) of the quadratic curve from p1 past p2 to p3.</summary>
    public static Vector3 BezierCurve(Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var a = p1 + (p2 - p1) * t;
        var b = p2 + (p3 - p2) * t;
        return a + (b - a) * t;
    }

    /// <summary>The flight has reached its end: its callback runs once.</summary>
    public void EndMove()
    {
        var callback = MemCallback;
        MemCallback = null;
        callback?.Invoke();
        MemEndMove = true;
    }

    protected override void Update()
    {
        if (MemEndMove) return;
        if (MemDelay > 0f)
        {
            MemDelay -= Time.DeltaTime;
            return;
        }
        if (MemTime >= 0f && MemTime <= MemLimit)
        {
            Node.WorldPosition = BezierCurve(P1, P2, P3, MemTime);
            MemTime += Time.DeltaTime * MemSpeed;
        }
        else
        {
            EndMove();
        }
    }

    private static void Arrive()
    {
        var gm = GameManager.Instance;
        gm.BoardSound.Play(UI.SoundManager.eSoundType.Stage_ProgressMission, 1f);
        gm.UpdateMission_Score(LandingScore);
    }

    private void Land()
    {
        var gm = GameManager.Instance;
        gm.LiveField?.UpdateMissionText(MemMissionIndex, -1);
        if (gm.mCurMapData != null) gm.CheckMissionCount();
        Node.SetActive(false);
    }
}
