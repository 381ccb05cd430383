using System.Collections;
using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tweens;
using Kelpo.Game.Board;
using Kelpo.Game.UI;

namespace Kelpo.Game.Core;

// The line booster's flying carpet: one pass along the chosen cell's row, then one down its column, each cell
// hit as a line sweep hits it. The board stays still until both passes are over.
public sealed partial class GameManager
{
    /// <summary>Seconds one carpet pass takes.</summary>
    public const float CarpetPassTime = 2.6f;

    /// <summary>Units a carpet starts before the first cell of its row or column.</summary>
    public const float CarpetLeadIn = 225f;

    /// <summary>Units a carpet travels in one pass.</summary>
    public const float CarpetTravel = 1125f;

    // The hits of a pass are this far apart; the first cell is hit two steps after the pass starts.
    private const float CarpetHitStep = CarpetPassTime / 15f;
    private const int CarpetFirstHitStep = 2;

    /// <summary>
    /// The carpet sweep from cell (x, y): the row pass hits (k, y) for k = 0 .. 8 at (k + 2) × 2.6 / 15 s, the
    /// column pass (x, k) 2.6 s later; the board is held until 5.2 s. A jewel sweep turns the cells it hits.
    /// </summary>
    public void SkillLineLinePang(CellData cell)
    {
        iSpecialPang += 1;
        var jewel = IsExistbJewelTileBlockInSpecialPang(cell, SPangType.LineX2);
        StartBoardWork(Co_SkillLineLinePang(cell.miX, cell.miY, jewel));
    }

    private IEnumerator Co_SkillLineLinePang(int x, int y, bool jewel)
    {
        var field = LiveField;
        var start = Time.GameTime;
        var carpet = StartCarpet(field?.MagicCarpet_H, GetCellData(GetIdx(0, y)), new Vector3(-CarpetLeadIn, 0f, 0f), new Vector3(CarpetTravel, 0f, 0f));
        FindSkillLineBombDeathBlock(SBlockType.HLine, x, y, jewel, 0f);
        FindSkillLineBombDeathBlock(SBlockType.VLine, x, y, jewel, CarpetPassTime);
        yield return BoardWaits.Elapsed(Time, start, CarpetPassTime);

        carpet?.SetActive(false);
        carpet = StartCarpet(field?.MagicCarpet_V, GetCellData(GetIdx(x, 0)), new Vector3(0f, CarpetLeadIn, 0f), new Vector3(0f, -CarpetTravel, 0f));
        yield return BoardWaits.Elapsed(Time, start, 2 * CarpetPassTime);

        BoardCharacter?.SetCharacterIdleState();
        carpet?.SetActive(false);
        iSpecialPang -= 1;
    }

    /// <summary>
    /// Schedules the nine hits of one carpet pass through (<paramref name="iX"/>, <paramref name="iY"/>):
    /// HLine along the row, VLine down the column, 2.6 / 15 s apart from two steps after <paramref name="time"/>
    /// seconds. Nothing for a negative coordinate.
    /// </summary>
    public void FindSkillLineBombDeathBlock(SBlockType sType, int iX, int iY, bool bJewelTile, float time)
    {
        if (iX < 0 || iY < 0) return;
        var skill = sType == SBlockType.HLine ? SkillType.HLine : SkillType.VLine;
        StartBoardWork(Co_CarpetHits(sType, iX, iY, bJewelTile, time, skill));
    }

    private IEnumerator Co_CarpetHits(SBlockType sType, int x, int y, bool jewel, float time, SkillType skill)
    {
        var start = Time.GameTime;
        for (var k = 0; k < Constant.CELL_X; k++)
        {
            yield return BoardWaits.Elapsed(Time, start, time + (k + CarpetFirstHitStep) * CarpetHitStep);
            var index = sType == SBlockType.HLine ? GetIdx(k, y) : GetIdx(x, k);
            CheckLineBombCellBlockDeath(index, k, jewel, skill);
        }
    }

    // The carpet starts at the first cell of its pass, set back by the lead-in, and flies the pass with its sound.
    private Node? StartCarpet(Node? carpet, CellData? first, Vector3 leadIn, Vector3 travel)
    {
        BoardSound.Play(SoundManager.eSoundType.Carpet_move, 1f);
        if (!carpet.IsAlive() || first == null) return null;
        World.Tweens.KillOwner(carpet!, complete: false);
        carpet!.WorldPosition = first.Node.WorldPosition;
        carpet.LocalPosition += leadIn;
        carpet.SetActive(true);
        carpet.MoveLocalBy(travel, CarpetPassTime);
        return carpet;
    }
}
