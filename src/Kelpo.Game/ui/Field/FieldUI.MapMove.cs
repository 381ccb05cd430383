using System.Collections;
using System.Numerics;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

// The slide of the board area from one field map to the next, counted in frames.
public partial class FieldUI
{
    /// <summary>The farthest the board area moves in one frame of a map move.</summary>
    public const float MapMoveStep = 10f;

    /// <summary>Nearer than this to its place, the board area is put exactly on it.</summary>
    public const float MapMoveSnap = 0.1f;

    /// <summary>
    /// Moves on to the next field map: the map index grows at once and the new map's outline is drawn, and the
    /// board area slides to that map's start point, after which a game state of MapMove becomes InputWait.
    /// </summary>
    public void MapMove()
    {
        var gm = GameManager.Instance;
        gm.miCurFieldMapsIndex++;
        SettingCellOutLine();
        var point = gm.mCurStageData!.miWayPoint[gm.miCurFieldMapsIndex] - 1;
        StartRoutine(Co_MapMove(MapPlace(point)));
    }

    /// <summary>Where the board area stands while the map at start point <paramref name="point"/> (from 0) is played.</summary>
    public static Vector3 MapPlace(int point) =>
        new(-Constant.MAP_WIDTH * (point % 3), Constant.MAP_HEIGHT * (point / 3), 0f);

    // One step of at most 10 units a frame in a straight line; the frame after arrival snaps and hands over.
    private IEnumerator Co_MapMove(Vector3 target)
    {
        while (true)
        {
            var from = mCenterObj?.LocalPosition ?? target;
            var gap = target - from;
            var distance = gap.Length();
            if (distance < MapMoveSnap)
            {
                if (mCenterObj != null) mCenterObj.LocalPosition = target;
                var gm = GameManager.Instance;
                if (gm.mgamestate == GameManager.GameState.MapMove) gm.mgamestate = GameManager.GameState.InputWait;
                yield break;
            }
            mCenterObj!.LocalPosition = distance <= MapMoveStep ? target : from + gap / distance * MapMoveStep;
            yield return null;
        }
    }
}
