/*
 * Scripts stages 18, 21, 31 and 41 as pairs reached through the Lessons table: a Setting method
 * paints the start picture, and a Progress method schedules timed steps that end in Replay. Cells
 * count from the top left, five to a row, while a block keeps its number when it moves, so Clear
 * names the block and its cell separately. Each step relies on where earlier swaps and drops left
 * the pieces, so a changed move must be traced to the end.
 */
using Kelpo.Game.Core;

namespace Kelpo.Game.UI.Tutorial;

// The lessons of stages 18 to 41: front slates, torches and ice beside a match, and a jewel tile that spreads
// to every cell of the matches made on it.
public sealed partial class TutorialPopupUI
{
    /// <summary>
    /// Column 2, rows 1 to 3. In stages 21 and 31 these cells stand beside the match; in stage 41
    /// they are the match itself.
    /// </summary>
    private static readonly int[] ObstacleColumn = [7, 12, 17];

    private void Setting_Stage18()
    {
        PaintBlocks("P R B G Y", "Y B P P R", "P FSlateLv1 FSlateLv1 FSlateLv1 P", "R P R R Y", "G B R G Y");
        PaintRefills((17, "Y"), (18, "B"), (22, "G"), (23, "R"), (24, "Y"));
        FingerOn(14);
    }

    private void Progress_Stage18()
    {
        At(0.5f, () => Swap(9, 14, () => FadeFinger(14)));
        At(0.85f, () =>
        {
            // The swap brought purple block 14 to cell 9, completing 7, 8, 9. Only the slates
            // directly below cleared cells go, so cell 11 keeps its slate.
            Clear(7, BlockType.PurpleBlock, 7); Clear(8, BlockType.PurpleBlock, 8); Clear(14, BlockType.PurpleBlock, 9);
            Empty(12, 13);
            TileEffect(TileType.FSlateLv1, 12); TileEffect(TileType.FSlateLv1, 13);
        });
        At(1.2f, () =>
        {
            // Columns 2 and 3 each lost two cells, so their blocks fall two rows and two refills
            // follow; column 4 lost one and needs only refill 24.
            Drop(17, 2, 0.5f); Drop(18, 3, 0.5f); Drop(22, 7, 0.5f); Drop(23, 8, 0.5f); Drop(24, 4, 0.3f);
            Move(2, 12, 0.5f); Move(3, 13, 0.5f); Move(4, 9, 0.3f);
        });
        Replay(2.7f);
    }

    // Stages 21 and 31 share their board and script; only the column of cells 7, 12 and 17 differs.
    private void Setting_Stage21()
    {
        PaintColumnLesson("Torch_Off", "Torch_Off", "Torch_Off");
        foreach (var c in ObstacleColumn) mListCell[c].torch.SetActive(false);
    }

    // The torches are blocks 7, 12 and 17, which stand in their own cells the whole lesson.
    private void Progress_Stage21() => ProgressColumnLesson(() =>
    {
        foreach (var i in ObstacleColumn) PaintBlock(i, "Torch_On");
    });

    private void Setting_Stage31()
    {
        PaintColumnLesson("P", "R", "Y");
        // The ice lies on the cell's front tile, so breaking it leaves the P, R and Y blocks in
        // place.
        foreach (var c in ObstacleColumn) mListCell[c].frontTile.SpriteName = "IceLv1";
    }

    private void Progress_Stage31() => ProgressColumnLesson(() => BreakIce(ObstacleColumn));

    private void BreakIce(params int[] cells)
    {
        foreach (var c in cells)
        {
            mListCell[c].frontTile.SpriteName = "";
            TileEffect(TileType.BlindLv1, c);
        }
    }

    private void PaintColumnLesson(string at7, string at12, string at17)
    {
        PaintBlocks("R P G P P", $"P B {at7} B Y", $"B Y {at12} G P", $"P B {at17} B Y", "R R Y P R");
        PaintRefills((11, "G"), (16, "R"), (21, "R"));
        FingerOn(10);
    }

    /// <summary>
    /// Swapping 10 and 11 lines up blue in cells 6, 11 and 16; obstaclesHit runs in the same step
    /// as those clears, so the neighbouring column reacts with the match.
    /// </summary>
    private void ProgressColumnLesson(Action obstaclesHit)
    {
        At(0.5f, () => Swap(10, 11, () => FadeFinger(10)));
        At(1.0f, () =>
        {
            Clear(6, BlockType.BlueBlock, 6); Clear(10, BlockType.BlueBlock, 11); Clear(16, BlockType.BlueBlock, 16);
            obstaclesHit();
        });
        At(1.35f, () =>
        {
            Drop(11, 1, 0.5f); Drop(16, 6, 0.5f); Drop(21, 11, 0.5f);
            Move(1, 16, 0.4f);
        });
        Replay(3.85f);
    }

    private void Setting_Stage41()
    {
        PaintBlocks("R Y P B P", "G R B R Y", "R B Y G P", "G P B R Y", "R R Y P R");
        mListCell[12].backTile.SpriteName = "JewelTile";
        // Refill 17 also drops in this lesson but is not listed; the template starts it as Purple,
        // (17 - 3) % 5 = 4 in RefillColours.
        PaintRefills((2, "B"), (7, "G"), (12, "Y"), (21, "Y"), (22, "R"), (23, "G"));
        FingerOn(11);
        FingerReady(23);
    }

    private void Progress_Stage41()
    {
        At(0.5f, () => Swap(12, 11, () => FadeFinger(11)));
        At(0.85f, () =>
        {
            Clear(7, BlockType.BlueBlock, 7); Clear(11, BlockType.BlueBlock, 12); Clear(17, BlockType.BlueBlock, 17);
            foreach (var c in ObstacleColumn) mListCell[c].backTile.SpriteName = "JewelTile";
        });
        At(0.9f, () =>
        {
            Drop(22, 12, 0.7f); Drop(17, 7, 0.7f); Drop(12, 2, 0.7f);
            // Purple block 2 lands in cell 17 at 1.6 s, between purple 16 and cell 18, which sets
            // up the second swap at 1.65 s.
            Move(2, 17, 0.7f);
        });
        At(1.65f, () =>
        {
            FingerShown(23);
            Swap(18, 23, () => FadeFinger(23));
        });
        At(2.1f, () =>
        {
            Clear(16, BlockType.PurpleBlock, 16); Clear(2, BlockType.PurpleBlock, 17); Clear(23, BlockType.PurpleBlock, 18);
            mListCell[16].backTile.SpriteName = "JewelTile";
            mListCell[18].backTile.SpriteName = "JewelTile";
        });
        At(2.15f, () =>
        {
            // Refills 12, 17 and 22 already stand in column 2 and only shift down one cell, so the
            // new piece on top has to be refill 7.
            Drop(7, 2, 0.6f);
            Drop(12, 7, 0.3f); Drop(17, 12, 0.3f); Drop(22, 17, 0.3f); Drop(21, 1, 0.3f); Drop(23, 3, 0.3f);
            Move(1, 6); Move(6, 11); Move(12, 16); Move(3, 8); Move(8, 13); Move(13, 18);
        });
        Replay(4.65f);
    }
}
