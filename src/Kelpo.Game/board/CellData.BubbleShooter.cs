using System.Numerics;
using Kelpo.Game.Core;
using Kelpo.Game.UI.Effects;

namespace Kelpo.Game.Board;

// A bubble shooter that is hit shoots a back slate onto a free cell.
public sealed partial class CellData
{
    public const string BubbleShooterOnSprite = "bubble_shooter_on";
    /// <summary>The shooter shows its charged picture this long after a shot.</summary>
    public const float BubbleShooterOnTime = 0.5f;

    /// <summary>
    /// A hit on the bubble shooter: while the BubbleShooter goal still wants bubbles and a free cell exists, the
    /// shooter lights up and a shot flies there; false when nothing is shot and the hit ends at once.
    /// </summary>
    private bool ShootBubble(GameManager gm)
    {
        var slot = gm.GetMissionIndexByMissionType(MissionType.BubbleShooter);
        if (slot < 0 || gm.miMissionbubleShooterCount >= gm.GetMissionCount(slot, bTotal: true)) return false;
        var targetIdx = gm.FindBubbleShooterTargetCellIdx();
        if (targetIdx < 0 || gm.mCellDataDicList[0][targetIdx] is not { } target) return false;
        if (gm.BoardFeedback?.TakeBubbleShot() is not { } shot) return false;
        mImgFrontTile.SpriteName = BubbleShooterOnSprite;
        mfWaitChangeSpriteTime = BubbleShooterOnTime;
        ProjectileProgress(target, shot, null);
        return true;
    }

    /// <summary>
    /// Launches <paramref name="projectile"/> from this cell to <paramref name="target"/> on a quadratic curve
    /// bent sideways by 1 / (10 − k / 2) world units (k the distance in cells); the callback is not used.
    /// </summary>
    public void ProjectileProgress(CellData target, CBezierCurve projectile, Action? callback)
    {
        var node = projectile.Node;
        node.WorldPosition = Node.WorldPosition;
        node.LocalScale = Vector3.One;
        node.SetActive(true);
        projectile.P1 = Node.WorldPosition;
        projectile.P3 = target.Node.WorldPosition;
        projectile.P2 = ShotBend(Node.WorldPosition, target.Node.WorldPosition, Math.Abs(target.miX - miX) + Math.Abs(target.miY - miY), miX < target.miX);
        projectile.MoveStartForBubbleShooter(target, CBezierCurve.FlightLimit);
    }

    /// <summary>
    /// The middle point of a shot: the midpoint at depth 0, moved at right angles to the way on to the target,
    /// to the left of the flight when <paramref name="toTheRight"/> (the shooter's column is left of the
    /// target's), else to its right, so sideways shots arc upward.
    /// </summary>
    public static Vector3 ShotBend(Vector3 from, Vector3 to, int cells, bool toTheRight)
    {
        var middle = new Vector3((from.X + to.X) / 2f, (from.Y + to.Y) / 2f, 0f);
        var way = new Vector2(to.X - middle.X, to.Y - middle.Y);
        if (way.LengthSquared() == 0f) return middle;
        way = Vector2.Normalize(way);
        var side = toTheRight ? new Vector2(-way.Y, way.X) : new Vector2(way.Y, -way.X);
        var bend = 1f / (10f - 0.5f * cells);
        return middle + new Vector3(side * bend, 0f);
    }
}
