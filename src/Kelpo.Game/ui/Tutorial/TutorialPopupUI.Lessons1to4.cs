/*
 * Plays scripted demonstrations on a 5 x 5 mock board whose cells run from 0 to 24, row by row.
 * Each Setting_ method paints a start picture after the shared reset, which restores places and
 * visibility but not block colours; its Progress_ partner then queues timed steps and ends with a
 * replay. A block keeps its number wherever it moves, while targets and effects are given as
 * cells, so the two differ after a swap. No match is computed: colours, clears, falls and times
 * are written by hand and have to be changed together.
 */
using Kelpo.Game.Core;

namespace Kelpo.Game.UI.Tutorial;

// The lessons of stages 1 to 4: a match on back slates, the line block, the bomb and the colour bomb.
public sealed partial class TutorialPopupUI
{
    private void Setting_BSlate()
    {
        PaintBlocks("G P R G R", "G P B B G", "B R Y R Y", "B G R G G", "P P Y B B");
        foreach (var c in new[] { 11, 12, 13 }) mListCell[c].backTile.SpriteName = "BSlateLv1";
        PaintRefills((21, "Y"), (22, "Y"), (23, "P"));
        FingerOn(12);
    }

    /// <summary>
    /// Swapping yellow 12 with red 17 puts R R R in cells 11 to 13, the three cells that carry the
    /// slates.
    /// </summary>
    private void Progress_BSlate()
    {
        At(0.5f, () => Swap(12, 17, () => FadeFinger(12)));
        At(0.85f, () =>
        {
            // Red block 17 now stands in cell 12, so block 17 is emptied here while the effects
            // below play in cell 12.
            Empty(11, 13, 17);
            foreach (var c in new[] { 11, 12, 13 }) mListCell[c].backTile.SpriteName = "";
            foreach (var c in new[] { 11, 12, 13 }) BlockEffect(BlockType.RedBlock, c);
            foreach (var c in new[] { 11, 12, 13 }) TileEffect(TileType.BSlateLv1, c);
        });
        At(0.95f, () =>
        {
            Move(1, 6); Move(2, 7); Move(3, 8); Move(6, 11); Move(7, 12); Move(8, 13);
            Drop(21, 1); Drop(22, 2); Drop(23, 3);
        });
        Replay(2.85f);
    }

    private void Setting_LineBomb()
    {
        PaintBlocks("P P G P B", "Y G B Y Y", "B B R B P", "P B Y B R", "R P G Y R");
        PaintRefills((20, "P"), (21, "Y"), (23, "G"));
        FingerOn(7);
    }

    private void Progress_LineBomb()
    {
        At(0.5f, () => Swap(7, 12, () => FadeFinger(7)));
        At(1.0f, () =>
        {
            // Blue block 7 has landed in cell 12 and makes four in a row with 10, 11 and 13. The
            // slides all last 0.2 s, so the callback on the last one runs when the merge is
            // complete.
            Move(10, 12, 0.2f); Move(11, 12, 0.2f);
            Move(13, 12, 0.2f, () =>
            {
                Empty(10, 11, 7, 13);
                // Block 7 goes as a plain block and comes back as the line block under the same
                // number, which the second swap relies on.
                SpecialOn(7, 1);
                BlockEffect(BlockType.BlueBlock, 12);
            });
        });
        At(1.2f, () =>
        {
            // Column 2 stays still because the line block fills cell 12; columns 0, 1 and 3 each
            // close one gap.
            Move(0, 5); Move(1, 6); Move(3, 8); Move(5, 10); Move(6, 11); Move(8, 13);
            Drop(20, 0); Drop(21, 1); Drop(23, 3);
        });
        At(1.9f, () =>
        {
            FingerOn(7);
            Swap(7, 17, () =>
            {
                Clear(16, BlockType.BlueBlock, 16); Clear(7, BlockType.BlueBlock, 17); Clear(18, BlockType.BlueBlock, 18);
                FadeFinger(7);
                SpecialOff(7);
                Sweep(0, 7, "BlueVertical", Up);
                Sweep(1, 7, "BlueVertical", Down);
            });
        });
        // The clears follow the sweeps outwards from cell 17: cells 12 and 22 first, then 7, then
        // 2. Blocks 17 and 12 are cleared in cells 12 and 7, where the two swaps left them.
        At(2.25f, () => { Clear(17, BlockType.YellowBlock, 12); Clear(22, BlockType.GreenBlock, 22); });
        At(2.3f, () => Clear(12, BlockType.RedBlock, 7));
        At(2.35f, () => Clear(2, BlockType.GreenBlock, 2));
        Replay(3.85f);
    }

    private void Setting_BombPang()
    {
        PaintBlocks("P G B Y G", "R G B G R", "B B P B Y", "Y B R B P", "R P Y G P");
        PaintRefills((17, "P"), (20, "P"), (21, "Y"), (22, "R"));
        FingerOn(13);
    }

    private void Progress_BombPang()
    {
        At(0.5f, () => Swap(12, 13, () => FadeFinger(13)));
        At(1.0f, () =>
        {
            Move(2, 12, 0.2f); Move(7, 12, 0.2f); Move(10, 12, 0.2f);
            Move(11, 12, 0.2f, () =>
            {
                // Five blues met in cell 12, from column 2 (blocks 2 and 7) and row 2 (blocks 10
                // and 11); block 13 stays there as the bomb.
                Empty(2, 7, 10, 11);
                BombOn(13, "BlueFrame");
                BlockEffect(BlockType.BlueBlock, 12);
            });
        });
        At(1.3f, () =>
        {
            Move(0, 5); Move(1, 6); Move(5, 10); Move(6, 11);
            // Column 2 has two gaps, so refill 22 takes the lower cell 7 and refill 17 the top
            // cell 2.
            Drop(20, 0, 0.3f); Drop(21, 1, 0.3f); Drop(17, 2); Drop(22, 7);
        });
        At(2.0f, () =>
        {
            FingerOn(13);
            Swap(13, 17, () =>
            {
                Clear(16, BlockType.BlueBlock, 16); Clear(13, BlockType.BlueBlock, 17); Clear(18, BlockType.BlueBlock, 18);
                FadeFinger(13);
            });
        });
        At(2.35f, () =>
        {
            SparkOff(13);
            Blast(17);
            // The blast around cell 17 reaches the eight cells about it and those two steps away
            // in a straight line: 7, 15 and 19. Cells 16 to 18 went with the match. Blocks 6, 17
            // and 12 now stand in cells 11, 12 and 13, and cell 7 holds refill 22.
            Empty(6, 17, 12, 15, 19, 21, 22, 23);
            EmptyRefill(22);
            BlockEffect(BlockType.RedBlock, 7); BlockEffect(BlockType.GreenBlock, 11); BlockEffect(BlockType.RedBlock, 12);
            BlockEffect(BlockType.PurpleBlock, 13); BlockEffect(BlockType.YellowBlock, 15); BlockEffect(BlockType.PurpleBlock, 19);
            BlockEffect(BlockType.PurpleBlock, 21); BlockEffect(BlockType.YellowBlock, 22); BlockEffect(BlockType.GreenBlock, 23);
        });
        Replay(3.85f);
    }

    private void Setting_ColorBomb()
    {
        PaintBlocks("P G P Y G", "R G B G R", "B B P B B", "Y Y P Y P", "R P Y G P");
        PaintRefills((20, "P"), (21, "Y"), (23, "Y"), (24, "R"));
        FingerOn(7);
    }

    private void Progress_Colorbomb()
    {
        At(0.5f, () => Swap(7, 12, () => FadeFinger(7)));
        At(1.0f, () =>
        {
            Move(10, 12, 0.2f); Move(11, 12, 0.2f); Move(13, 12, 0.2f);
            Move(14, 12, 0.2f, () =>
            {
                Empty(10, 11, 13, 14, 7);
                SpecialOn(7, 12);
                BlockEffect(BlockType.BlueBlock, 12);
            });
        });
        At(1.5f, () =>
        {
            Move(0, 5); Move(1, 6); Move(3, 8); Move(4, 9); Move(5, 10); Move(6, 11); Move(8, 13); Move(9, 14);
            Drop(20, 0); Drop(21, 1); Drop(23, 3); Drop(24, 4);
        });
        At(2.0f, () =>
        {
            FingerOn(7);
            Swap(7, 17, () =>
            {
                FadeFinger(7);
                Empty(17);
                SpecialOff(7);
            });
        });
        // These are the cells showing purple after the falls, not block numbers: cell 0 holds
        // refill 20, cell 5 block 0 and cell 7 block 12.
        At(2.4f, () => Cascade(17, [0, 2, 5, 7, 19, 21, 24], BlockType.PurpleBlock));
        At(4.2f, () =>
        {
            mColorBombSpriteAni?.SetActive(false);
            foreach (var beam in mListColorBombBeam) beam.SetActive(false);
            // The same seven purples by block number, with refill 20 emptied separately because it
            // belongs to the other list.
            foreach (var i in new[] { 0, 2, 12, 19, 21, 24 }) ClearHere(i, BlockType.PurpleBlock);
            EmptyRefill(20);
        });
        Replay(5.7f);
    }
}
