using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Board;

// One hit on a cell's back tile: back slates and jewel dust step down, and a painting shows once its dust is gone.
public sealed partial class CellData
{
    /// <summary>One hit on the back tile; nothing during the death wait or on a Normal back tile, and a blocking front tile shields it.</summary>
    public void BackDeath()
    {
        if (mfDeathElapseTime_Count > 0f || mBType == TileType.Normal) return;
        if (!GameManager.IsExistFrontTile(mFType))
        {
            ShowEffect();
            BackStep(GameManager.Instance);
        }
        UpdateData();
    }

    private void BackStep(GameManager gm)
    {
        switch (mBType)
        {
            case TileType.BSlateLv1:
                Sound(SoundManager.eSoundType.Pang_BSlate);
                ReportBackSlate(gm);
                mBType = TileType.Normal;
                break;
            case TileType.BSlateLv2:
                Sound(SoundManager.eSoundType.Pang_BSlate);
                mBType = TileType.BSlateLv1;
                break;
            case TileType.BSlateLv3:
                mBType = TileType.BSlateLv2;
                break;
            case TileType.JewelDust_Lv1:
                Sound(SoundManager.eSoundType.Pang_PaintFSlate);
                mBType = TileType.Normal;
                if (miPaintParentIndex >= 0) CheckPaintCoveredByJewelDust();
                break;
            case TileType.JewelDust_Lv2:
                Sound(SoundManager.eSoundType.Pang_PaintFSlate);
                mBType = TileType.JewelDust_Lv1;
                break;
        }
    }

    // A bSlate slot takes the slate; a BubbleShooter slot below its target gains one bubble.
    private void ReportBackSlate(GameManager gm)
    {
        var slots = gm.mCurMapData?.m_ListMissionType;
        if (slots == null) return;
        for (var slot = 0; slot < slots.Count; slot++)
        {
            if (slots[slot] == MissionType.bSlate)
            {
                Report(MissionType.bSlate);
            }
            else if (slots[slot] == MissionType.BubbleShooter && gm.miMissionbubleShooterCount < gm.GetMissionCount(slot, bTotal: true))
            {
                gm.miMissionbubleShooterCount++;
                Report(MissionType.BubbleShooter);
            }
        }
    }

    /// <summary>The painting this cell belongs to shows once no cell of it has jewel dust left, and reports its mission.</summary>
    public void CheckPaintCoveredByJewelDust()
    {
        var gm = GameManager.Instance;
        if (gm.GetCellData(miPaintParentIndex) is not { } parent) return;
        if (HasJewelDust(parent)) return;
        foreach (var index in parent.mListPainting)
            if (gm.GetCellData(index) is { } cell && HasJewelDust(cell)) return;

        var paint = parent.CheckPaintType();
        var shown = parent.ShownPainting();
        var from = shown?.WorldPosition ?? Node.WorldPosition;
        parent.mListPainting.Clear();
        shown?.SetActive(false);
        Sound(SoundManager.eSoundType.Pang_Paint);
        Report(MissionType.Painting, paint, from);
    }

    /// <summary>The painting that shows on this cell by its size; None when none shows.</summary>
    public TileType CheckPaintType()
    {
        if (mPainting_1x2.ActiveSelf) return TileType.Painting_1x2;
        if (mPainting_2x1.ActiveSelf) return TileType.Painting_2x1;
        if (mPainting_2x2.ActiveSelf) return TileType.Painting_2x2;
        if (mPainting_3x3.ActiveSelf) return TileType.Painting_3x3;
        return TileType.None;
    }

    private Kelpo.Engine.Nodes.Node? ShownPainting() => CheckPaintType() switch
    {
        TileType.Painting_1x2 => mPainting_1x2,
        TileType.Painting_2x1 => mPainting_2x1,
        TileType.Painting_2x2 => mPainting_2x2,
        TileType.Painting_3x3 => mPainting_3x3,
        _ => null,
    };

    private static bool HasJewelDust(CellData cell) => cell.mBType is TileType.JewelDust_Lv1 or TileType.JewelDust_Lv2;
}
