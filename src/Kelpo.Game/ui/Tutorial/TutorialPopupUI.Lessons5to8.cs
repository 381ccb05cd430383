/*
 * Demonstrates breakable obstacles, two combinations of special blocks and an artifact brought to
 * the bottom row, each as a set-up on the reset 5 x 5 board and a timed script that ends in a
 * replay. Steps refer to blocks by the number they started with, even after a swap has put them in
 * another cell. A swap's callback fades the finger and, for special blocks, takes down their
 * pictures before the sweeps start. Clears are timed by hand to follow the sweeps, so moving one
 * step means moving those tied to it.
 */
using System.Numerics;
using Kelpo.Engine.Tweens;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI.Tutorial;

// The lessons of stages 5 to 8: pots broken by a match, two line blocks, a line block with a bomb, the artifact.
public sealed partial class TutorialPopupUI
{
    public const float ArtifactScale = 2.5f;
    /// <summary>
    /// Given to the artifact only while it is on show; the reset returns every block to BlockDepth.
    /// </summary>
    public const int ArtifactDepth = 8;

    private void Setting_Disblock()
    {
        PaintBlocks("G DisBlock DisBlock DisBlock R", "G DisBlock DisBlock DisBlock R", "B B DisBlock B Y", "P B Y R P", "G Y G P Y");
        PaintRefills((16, "B"), (17, "P"), (20, "P"), (21, "G"), (22, "R"), (23, "G"));
        FingerOn(13);
    }

    private void Progress_Disblock()
    {
        // Blue 13 goes to cell 12 and completes B B B in cells 10 to 12, while the pot from there
        // moves to cell 13.
        At(0.5f, () => Swap(13, 12, () => FadeFinger(13)));
        At(0.85f, () =>
        {
            foreach (var i in new[] { 10, 11, 13 }) ClearHere(i, BlockType.BlueBlock);
            // These pots touch the match: 6 above cell 11, 7 above cell 12, and block 12, now to
            // its right in cell 13.
            foreach (var i in new[] { 6, 7, 12 }) ClearHere(i, BlockType.DisBLv01);
        });
        At(1.3f, () =>
        {
            // Columns 0 and 3 close one gap, while columns 1 and 2 close two and take 0.5 s; there
            // the refills 21 and 22 land under 16 and 17.
            Move(0, 5); Move(3, 8); Move(5, 10); Move(6, 11); Move(8, 13); Move(1, 11, 0.5f); Move(2, 12, 0.5f);
            Drop(20, 0, 0.3f); Drop(23, 3, 0.3f); Drop(16, 1, 0.5f); Drop(17, 2, 0.5f); Drop(21, 6, 0.5f); Drop(22, 7, 0.5f);
        });
        Replay(2.8f);
    }

    private void Setting_LineLineBomb()
    {
        PaintBlocks("G G B Y R", "G R R B R", "P * * P Y", "P B Y B P", "G Y G P Y");
        // The stars in the picture mark cells 11 and 12, which get their special looks here.
        SpecialOn(11, 11);
        SpecialOn(12, 0);
        FingerOn(11);
    }

    private void Progress_LineLinePang()
    {
        At(0.5f, () => Swap(11, 12, () =>
        {
            FadeFinger(11);
            SpecialOff(11);
        }));
        At(0.85f, () =>
        {
            // Block 11 stands in cell 12 after the swap, so the four sweeps cover column 2 and row
            // 2.
            Sweep(0, 11, "YellowVertical", Up);
            Sweep(1, 11, "YellowVertical", Down);
            Sweep(2, 11, "YellowHorizontal", Right);
            Sweep(3, 11, "YellowHorizontal", Left);
        });
        At(0.9f, () =>
        {
            // Clears run outwards from cell 12: its direct neighbours now, then the ends of the
            // row and column, cells 2, 10, 14 and 22, 0.05 s later.
            Empty(7, 13, 17);
            SpecialOff(12);
            BlockEffect(BlockType.RedBlock, 7); BlockEffect(BlockType.BlueBlock, 11); BlockEffect(BlockType.YellowBlock, 12);
            BlockEffect(BlockType.PurpleBlock, 13); BlockEffect(BlockType.YellowBlock, 17);
        });
        At(0.95f, () =>
        {
            Clear(2, BlockType.BlueBlock, 2); Clear(10, BlockType.PurpleBlock, 10);
            Clear(14, BlockType.YellowBlock, 14); Clear(22, BlockType.GreenBlock, 22);
        });
        Replay(2.45f);
    }

    private void Setting_LineBombPang()
    {
        PaintBlocks("G R Y R P", "G B Y R G", "Y G * * G", "B R B G B", "G B Y R R");
        SpecialOn(12, 9);
        BombOn(13, "BlueFrame");
        FingerOn(13);
    }

    // The fired pair stands in cell 12: the horizontal sweeps clear rows 1 to 3, the vertical ones what is left of
    // columns 1 to 3. The clears are delayed calls made by the steps that send the sweeps off.
    private void Progress_LineBombPang()
    {
        At(0.5f, () => Swap(13, 12, () =>
        {
            FadeFinger(13);
            SpecialOff(12);
            Empty(13);
            SparkOff(13);
        }));
        // Each large sweep is placed on block 13, grown and then sent off, in that order; the
        // vertical pair starts once the horizontal pair has flown.
        At(0.85f, () => { LargeSweepPlace(0, 13); LargeSweepPlace(1, 13); });
        At(1.0f, () => { LargeSweepGrow(0); LargeSweepGrow(1); });
        At(1.55f, () =>
        {
            LargeSweepFly(0, Left);
            LargeSweepFly(1, Right);
            // The delay counts from this step, so these blocks go at 1.6 s and the outer columns
            // at 1.65 s.
            At(0.05f, () => ClearAll(
                (7, BlockType.YellowBlock), (17, BlockType.BlueBlock), (6, BlockType.BlueBlock), (11, BlockType.GreenBlock),
                (16, BlockType.RedBlock), (8, BlockType.RedBlock), (18, BlockType.GreenBlock)));
            At(0.1f, () => ClearAll(
                (5, BlockType.GreenBlock), (10, BlockType.YellowBlock), (15, BlockType.BlueBlock),
                (9, BlockType.GreenBlock), (14, BlockType.GreenBlock), (19, BlockType.BlueBlock)));
        });
        At(1.9f, () => { LargeSweepPlace(2, 13); LargeSweepPlace(3, 13); });
        At(2.4f, () => { LargeSweepGrow(2); LargeSweepGrow(3); });
        At(2.95f, () =>
        {
            LargeSweepFly(2, Down);
            LargeSweepFly(3, Up);
            // Only rows 0 and 4 are left in columns 1 to 3. With these six, 19 blocks and the
            // fired pair are gone, and the corners 0, 4, 20 and 24 remain.
            At(0.1f, () => ClearAll(
                (1, BlockType.RedBlock), (2, BlockType.YellowBlock), (3, BlockType.RedBlock),
                (21, BlockType.BlueBlock), (22, BlockType.YellowBlock), (23, BlockType.RedBlock)));
        });
        Replay(4.45f);
    }

    // Each block is cleared in its own cell; none of these has moved.
    private void ClearAll(params (int Block, BlockType Kind)[] blocks)
    {
        foreach (var (i, kind) in blocks) Clear(i, kind, i);
    }

    private void Setting_Artifact()
    {
        PaintBlocks("R G Y B B", "Y R Artifact_A P P", "R G B Y G", "P P G B R", "Y R B Y G");
        // The markers show the bottom row, cells 20 to 24, as the artifact's goal.
        for (var c = 20; c < 25; c++) mListCell[c].goalMarker.SetActive(true);
        PaintRefills((12, "R"), (17, "Y"), (22, "G"));
        FingerOn(18);
    }

    private void Progress_Artifact()
    {
        At(0.5f, () => Swap(17, 18, () => FadeFinger(18)));
        // Blue 18 was swapped into cell 17 and completes column 2 below the artifact, from cell 12
        // to cell 22.
        At(0.85f, () => { ClearHere(12, BlockType.BlueBlock); ClearHere(18, BlockType.BlueBlock); ClearHere(22, BlockType.BlueBlock); });
        At(1.2f, () =>
        {
            Drop(12, 2, 0.5f); Drop(17, 7, 0.5f); Drop(22, 12, 0.5f);
            // With three cells free below it, the artifact (block 7) falls from cell 7 to marked
            // cell 22 and lands at 1.7 s, just before the next step lifts it.
            Move(7, 22, 0.5f); Move(2, 17, 0.5f);
        });
        At(1.75f, () =>
        {
            var artifact = mListBlock[7];
            if (artifact.imgBlock != null) artifact.imgBlock.Depth = ArtifactDepth;
            artifact.obj.MoveTo(mListCell[12].obj.LocalPosition, 0.7f, Ease.InOutCubic);
            artifact.obj.ScaleTo(new Vector3(ArtifactScale), 0.8f, Ease.InOutCubic);
            // Block 22 was cleared without moving, so its position still marks the goal cell while
            // the artifact flies to the middle.
            TutorialAddEffect(BlockType.Artifact, mListBlock[22].obj.WorldPosition, EffectScale);
        });
        Replay(4.25f);
    }
}
