using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// The scan for runs and the codes it writes: units the cell's role, tens the column run's length, hundreds the
// row run's length (the thousands, the special to form, come later).
public sealed partial class GameManager
{
    /// <summary>Finds the runs of exactly <paramref name="iCount"/> along a direction and codes their cells.</summary>
    public void MatchLinePattern(SearchDir dir, int iCount)
    {
        for (var line = 0; line < Constant.CELL_X; line++)
        {
            var along = 0;
            while (along + iCount <= Constant.CELL_X)
            {
                var (x, y) = dir == SearchDir.X ? (along, line) : (line, along);
                if (SkipsRunStart(dir, maMatch[x, y]) || !IsRunAt(dir, x, y, iCount))
                {
                    along++;
                    continue;
                }
                if (dir == SearchDir.X) CodeRowRun(x, y, iCount);
                else CodeColumnRun(x, y, iCount);
                along += iCount;
            }
        }
    }

    /// <summary>
    /// Takes the first run of <paramref name="dir"/> through (iX, iY) for a crossing there: an untaken run
    /// becomes taken with its special at that cell (true); a taken one, or none, gives false.
    /// </summary>
    public bool CheckUseMatchList(SearchDir dir, int iX, int iY)
    {
        var list = dir == SearchDir.X ? mXMatchList : mYMatchList;
        for (var i = 0; i < list.Count; i++)
        {
            var run = list[i];
            if (!HasMember(run, iX, iY)) continue;
            if (run.bUse) return false;
            run.bUse = true;
            run.iSBIndex = GetIdx(iX, iY);
            return true;
        }
        return false;
    }

    private static bool HasMember(MatchList run, int x, int y)
    {
        for (var k = 0; k < run.iCount; k++)
            if (run.iX[k] == x && run.iY[k] == y) return true;
        return false;
    }

    // A row scan starts only on uncoded cells; a column scan may start on a row member.
    private static bool SkipsRunStart(SearchDir dir, int code) =>
        dir == SearchDir.X ? code >= 1 : code % 10 is 2 or 3 or 5;

    private bool IsRunAt(SearchDir dir, int x, int y, int n)
    {
        var type = BlockType.None;
        for (var k = 0; k < n; k++)
        {
            var member = MatchableType(dir == SearchDir.X ? GetIdx(x + k, y) : GetIdx(x, y + k));
            if (member == BlockType.None || (k > 0 && member != type)) return false;
            type = member;
        }
        return true;
    }

    // The type a cell offers to a run; None when it takes part in none.
    private BlockType MatchableType(int index)
    {
        var cell = GetCellData(index);
        if (cell == null || cell.mBType == TileType.None || IsBlindCell(cell)) return BlockType.None;
        var block = GetBlockData(index);
        if (block == null) return BlockType.None;
        return block.mType switch
        {
            BlockType.Artifact or BlockType.Artifact_B => BlockType.None,
            BlockType.Bomb01 => BlockType.None,
            >= BlockType.DisBLv01 and <= BlockType.DisBLv04 => BlockType.None,
            >= BlockType.DisColor_Red and <= BlockType.Letter_Unlock => BlockType.None,
            _ => block.mType,
        };
    }

    private bool IsSwapCell(int x, int y)
    {
        var index = GetIdx(x, y);
        return index == miMovedIdx1 || index == miMovedIdx2;
    }

    private void CodeRowRun(int x0, int y, int n)
    {
        var run = TakeMatchList(n);
        for (var k = 0; k < n; k++)
        {
            var x = x0 + k;
            run.iX[k] = x;
            run.iY[k] = y;
            if (IsSwapCell(x, y))
            {
                maMatch[x, y] = 100 * n + 4;
                if (n > 3) run.iSBIndex = GetIdx(x, y);
            }
            else
            {
                maMatch[x, y] = 100 * n + 1;
            }
        }
        mXMatchList.Add(run);
    }

    private void CodeColumnRun(int x, int y0, int n)
    {
        var run = TakeMatchList(n);
        var t = 10 * n;
        var crossing = false;
        var crossTried = false;
        for (var k = 0; k < n; k++)
        {
            var y = y0 + k;
            run.iX[k] = x;
            run.iY[k] = y;
            var c = maMatch[x, y];
            if (IsSwapCell(x, y))
            {
                if (c != 0)
                {
                    crossing = true;
                    if (CheckUseMatchList(SearchDir.X, x, y))
                    {
                        maMatch[x, y] = c + t - 1;
                        run.iSBIndex = GetIdx(x, y);
                    }
                    else
                    {
                        maMatch[x, y] = c + t - 2;
                    }
                }
                else
                {
                    maMatch[x, y] = t + 5;
                    if (n > 3) run.iSBIndex = GetIdx(x, y);
                }
            }
            else if (c == 0)
            {
                maMatch[x, y] = t + 2;
            }
            else
            {
                crossing = true;
                // Only the first row member met tries to take its row run.
                if (!crossTried && CheckUseMatchList(SearchDir.X, x, y))
                {
                    maMatch[x, y] = c + t + 2;
                    run.iSBIndex = GetIdx(x, y);
                }
                else
                {
                    maMatch[x, y] = c + t + 1;
                }
                crossTried = true;
            }
        }
        run.bUse = crossing;
        mYMatchList.Add(run);
    }
}
