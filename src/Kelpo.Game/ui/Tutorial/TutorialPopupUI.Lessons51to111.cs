/*
 * Scripts four obstacle lessons as pairs of methods: one dresses the freshly reset 5 x 5 board,
 * the other queues timed swaps, clears and falls up to the replay. Blocks and refills keep their
 * numbers as they move, so a clear names the block first and the cell it has reached last.
 * Obstacles react where a cleared cell borders them or, for dust, lies on them, and small helpers
 * here play those reactions. Nothing checks the hand-written moves against the colours, so a
 * changed picture needs its steps retraced.
 */
using System.Numerics;
using Kelpo.Engine.Tweens;
using Kelpo.Game.Core;
using Kelpo.Game.UI.Effects;

namespace Kelpo.Game.UI.Tutorial;

// The lessons of stages 51 to 111: a gold bar giving up its pieces, jewel dust over a painting, coin bags, and
// compasses freed from the ice.
public sealed partial class TutorialPopupUI
{
    /// <summary>The scale of the gold box burst's parts; the burst itself keeps its own scale.</summary>
    public const float GoldBoxPartScale = 0.2f;

    /// <summary>
    /// Moving and scaling share one duration, so the painting reaches its place and its full size
    /// together: 3.15 s + 1.2 s = 4.35 s, which leaves 1.3 s to look at it before the replay.
    /// </summary>
    public const float PaintingRevealScale = 1.5f, PaintingRevealSeconds = 1.2f;

    /// <summary>The cell whose painting the jewel dust hides.</summary>
    public const int PaintingCell = 12;

    /// <summary>
    /// The four dashes, cells 6, 7, 11 and 12, leave room for the gold bar.
    /// </summary>
    private void Setting_Stage51()
    {
        PaintBlocks("P B R B G", "B - - G R", "P - - G R", "G P P Y P", "G B G G Y");
        // The reset has put the bar's six pieces back, and hidden every flying piece and coin, opaque at scale 1.
        mBigCellBG?.SetActive(true);
        mListCell[GoldBarCell].goldBar.SetActive(true);
        PaintRefills((13, "B"), (18, "P"), (23, "P"));
        FingerOn(23);
        // The second swap's finger is prepared here and stays out of sight until FingerShown at
        // 3.65 s.
        FingerReady(19);
    }

    private void Progress_Stage51()
    {
        At(0.5f, () => Swap(18, 23, () => FadeFinger(23)));
        At(1.0f, () =>
        {
            Clear(8, BlockType.GreenBlock, 8); Clear(13, BlockType.GreenBlock, 13); Clear(23, BlockType.GreenBlock, 18);
            // Cleared cells 8 and 13 border the bar, and two pieces leave it.
            GoldBarMove(0); GoldBarMove(1);
        });
        At(3.0f, () =>
        {
            Drop(13, 3, 0.5f); Drop(18, 8, 0.5f); Drop(23, 13, 0.5f);
            // Column 3 lost cells 8, 13 and 18, so blue block 3 falls three rows to cell 18 and
            // three refills stack up above it.
            Move(3, 18, 0.5f);
        });
        At(3.65f, () =>
        {
            FingerShown(19);
            // Block 3 stands in cell 18 by now, so this pair of moves trades it with purple block
            // 19.
            Move(3, 19, SwapSeconds);
            Move(19, 18, SwapSeconds, () => FadeFinger(19));
        });
        At(4.15f, () =>
        {
            // Purple 19 in cell 18 completes both row 3 (16, 17) and column 3, whose cells 8 and
            // 13 hold refills 18 and 23. Cells 8, 13, 16 and 17 border the bar, and its remaining
            // pieces leave.
            EmptyRefill(18); EmptyRefill(23);
            BlockEffect(BlockType.PurpleBlock, 8); BlockEffect(BlockType.PurpleBlock, 13);
            Clear(16, BlockType.PurpleBlock, 16); Clear(17, BlockType.PurpleBlock, 17); Clear(19, BlockType.PurpleBlock, 18);
            for (var k = 2; k < TutorialPopupLayout.GoldPieces; k++) GoldBarMove(k);
            GoldBoxBurst();
        });
        Replay(6.65f);
    }

    // The backdrop goes and the gold box bursts where it stood; the burst is kept with the lesson's effects.
    private void GoldBoxBurst()
    {
        if (mBigCellBG is not { } box) return;
        box.SetActive(false);
        // The burst is added only while the popup is showing; without a backdrop the method has
        // already returned.
        if (Node.ActiveInHierarchy)
            m_listHideEffect.Add(Effects.AddPangEffect(EffectType.GoldBox_particle, box.WorldPosition, 0f, GoldBoxPartScale));
    }

    private void Setting_Stage66()
    {
        PaintBlocks("G Y Y G R", "R Y R Y P", "R B R P G", "B R G G P", "P P B Y Y");
        // Dust covers the whole board, the painting's cells included, and is taken off cell by
        // cell under each match.
        foreach (var cell in mListCell) cell.backTile.SpriteName = "JewelDust_B";
        mListCell[PaintingCell].paintinig.SetActive(true);
        PaintRefills((12, "Y"), (16, "G"), (17, "B"), (18, "B"), (20, "P"), (21, "R"), (22, "G"), (23, "B"), (24, "P"));
        FingerOn(14);
        FingerReady(16);
    }

    private void Progress_Stage66()
    {
        At(0.5f, () => Swap(19, 14, () => FadeFinger(14)));
        At(0.85f, () =>
        {
            Clear(17, BlockType.GreenBlock, 17); Clear(18, BlockType.GreenBlock, 18); Clear(14, BlockType.GreenBlock, 19);
            ClearDust(17, 18, 19);
        });
        At(1.2f, () =>
        {
            Drop(22, 2, 0.5f); Drop(23, 3, 0.5f); Drop(24, 4, 0.5f);
            // Row 3 lost cells 17 to 19, so columns 2 to 4 drop one row. Block 19 went up to cell
            // 14 in the swap and now falls back to its own cell.
            Move(12, 17); Move(13, 18); Move(19, 19); Move(7, 12); Move(8, 13); Move(9, 14); Move(2, 7); Move(3, 8); Move(4, 9);
        });
        At(1.75f, () =>
        {
            FingerShown(16);
            Swap(16, 11, () => FadeFinger(16));
        });
        At(2.1f, () =>
        {
            Clear(16, BlockType.RedBlock, 11); Clear(7, BlockType.RedBlock, 12); Clear(10, BlockType.RedBlock, 10);
            ClearDust(10, 11, 12);
        });
        At(2.45f, () =>
        {
            Move(5, 10); Move(6, 11); Move(2, 12); Move(0, 5); Move(1, 6);
            // Refill 22 already fell to cell 2 at 1.2 s; it now moves on to cell 7, and refill 17
            // takes the cell it leaves.
            Drop(22, 7, 0.3f);
            Drop(20, 0, 0.5f); Drop(21, 1, 0.5f); Drop(17, 2, 0.5f);
        });
        At(3.0f, () =>
        {
            // No swap leads to this match: the falls brought yellow blocks 6 and 2 beside yellow 8
            // in row 2.
            Clear(6, BlockType.YellowBlock, 11); Clear(2, BlockType.YellowBlock, 12); Clear(8, BlockType.YellowBlock, 13);
            ClearDust(11, 12, 13);
        });
        At(3.15f, RevealPainting);
        Replay(5.65f);
    }

    private void ClearDust(params int[] cells)
    {
        foreach (var c in cells)
        {
            mListCell[c].backTile.SpriteName = "";
            TileEffect(TileType.JewelDust_Lv1, c);
        }
    }

    // The uncovered painting lifts off its cells and settles, larger, over the middle of the board.
    private void RevealPainting()
    {
        var painting = mListCell[PaintingCell].paintinig;
        painting.SetActive(false);
        if (mPainting is not { } panel) return;
        // The panel starts exactly where the cell's own painting was just hidden, so the change
        // from one to the other does not show. The reset returns the panel to scale 1.
        panel.WorldPosition = painting.WorldPosition;
        panel.SetActive(true);
        panel.MoveWorldTo(CellAt(PaintingCell), PaintingRevealSeconds, Ease.InOutCubic);
        panel.ScaleTo(new Vector3(PaintingRevealScale), PaintingRevealSeconds, Ease.InOutCubic);
    }

    private void Setting_Stage86()
    {
        PaintBlocks("P B P Y G", "R R Bag_Close R P", "P G Bag_Close P B", "G R Bag_Close P R", "B G Y R G");
        PaintRefills((13, "B"), (18, "B"), (23, "G"));
        FingerOn(9);
        FingerReady(15);
    }

    private void Progress_Stage86()
    {
        At(0.5f, () => Swap(8, 9, () => FadeFinger(9)));
        At(1.0f, () =>
        {
            Clear(9, BlockType.PurpleBlock, 8); Clear(13, BlockType.PurpleBlock, 13); Clear(18, BlockType.PurpleBlock, 18);
            // The first number picks the coin and the second the bag it leaves. Purples in cells
            // 8, 13 and 18 touch all three bags.
            BagCoinMove(0, 7); BagCoinMove(1, 12); BagCoinMove(2, 17);
        });
        At(1.05f, () =>
        {
            Drop(13, 3, 0.6f); Drop(18, 8, 0.6f); Drop(23, 13, 0.6f);
            Move(3, 18, 0.6f);
        });
        At(2.55f, () =>
        {
            FingerOn(15);
            Swap(15, 16, () => FadeFinger(15));
        });
        At(3.05f, () =>
        {
            Clear(11, BlockType.GreenBlock, 11); Clear(15, BlockType.GreenBlock, 16); Clear(21, BlockType.GreenBlock, 21);
            // Greens in cells 11, 16 and 21 border only the bags in 12 and 17, so the bag in cell
            // 7 gives nothing. Coins 1 and 2 fly a second time.
            BagCoinMove(1, 12); BagCoinMove(2, 17);
        });
        Replay(4.55f);
    }

    private void Setting_Stage111()
    {
        PaintBlocks("P B P P G", "R R Compass R P", "P G Compass P B", "G R Compass Y R", "B G Y R G");
        foreach (var c in ObstacleColumn) mListCell[c].frontTile.SpriteName = "IceLv1";
        PaintRefills((13, "B"), (18, "Y"), (23, "Y"));
        FingerOn(9);
    }

    private void Progress_Stage111()
    {
        At(0.5f, () => Swap(8, 9, () => FadeFinger(9)));
        At(0.85f, () =>
        {
            Clear(3, BlockType.PurpleBlock, 3); Clear(9, BlockType.PurpleBlock, 8); Clear(13, BlockType.PurpleBlock, 13);
            BreakIceAndCollect(7, 12);
        });
        At(1.65f, () =>
        {
            Drop(13, 3, 0.6f); Drop(18, 8, 0.6f); Drop(23, 13, 0.6f);
            Drop(17, 2); Drop(22, 7);
            // The compasses have left cells 7 and 12, so block 2 falls two rows and rests on the
            // compass still frozen in cell 17.
            Move(2, 12, 0.4f);
        });
        At(2.3f, () =>
        {
            // Yellow refills 18 and 23 landed in cells 8 and 13 above yellow block 18, a match
            // without a swap; cell 18 borders the last ice.
            Clear(18, BlockType.YellowBlock, 18);
            EmptyRefill(23); BlockEffect(BlockType.YellowBlock, 13);
            EmptyRefill(18); BlockEffect(BlockType.YellowBlock, 8);
            BreakIceAndCollect(17);
        });
        Replay(4.8f);
    }

    // The ice of each cell breaks and the compass under it (the block of that cell) floats off to be collected.
    private void BreakIceAndCollect(params int[] cells)
    {
        BreakIce(cells);
        foreach (var c in cells) BlockFloatMove(c);
    }
}
