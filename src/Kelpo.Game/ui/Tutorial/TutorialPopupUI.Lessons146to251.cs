using System.Numerics;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI.Tutorial;

// The lessons of stages 146, 191 and 251: caves that open and close between moves, bottles uncorked by one match
// and collected by the next, and coloured pots that only a match of their own colour breaks. Stage 451 plays the
// bottles' script with marbles; stage 401 plays the pots' script with coloured front slates.
public sealed partial class TutorialPopupUI
{
    private static readonly int[] CaveCells = [11, 12, 13];

    private void Setting_Stage146()
    {
        PaintBlocks("Y B R Y G", "G P Y R Y", "R - - - B", "P G B Y B", "B G Y R G");
        foreach (var c in CaveCells) mListCell[c].cave.SetActive(true);
        mListCell[11].door.FillAmount = 0f;
        mListCell[13].door.FillAmount = 0f;
        mListCell[12].door.Node.LocalPosition = Vector3.Zero;
        mListCell[12].door.FillAmount = 1f;
        PaintRefills((12, "G"), (13, "P"), (17, "P"), (18, "Y"), (19, "G"), (22, "G"), (23, "G"), (24, "R"));
        FingerOn(3);
        FingerReady(2);
        FingerReady(14);
    }

    // Cell 12's door is shut at the first match, opens at 2.1 s and lets its airplane go at the second; cell
    // 11's door shuts at 2.1 s and opens again at 5.05 s, in time for the third.
    private void Progress_Stage146()
    {
        At(0.5f, () => Swap(8, 3, () => FadeFinger(3)));
        At(0.85f, () =>
        {
            Clear(3, BlockType.YellowBlock, 8); Clear(9, BlockType.YellowBlock, 9); Clear(7, BlockType.YellowBlock, 7);
            FreeAirplane(13);
        });
        At(1.65f, () =>
        {
            Drop(18, 3); Drop(23, 8); Drop(22, 2, 0.2f); Drop(24, 4, 0.2f);
            Move(2, 7, 0.2f); Move(8, 13, 0.4f); Move(4, 9, 0.2f);
        });
        At(2.1f, () => { DoorMove(TileType.Cave_Open, 12); DoorMove(TileType.Cave_Close, 11); });
        At(3.45f, () =>
        {
            FingerOn(2);
            Drop(22, 7, 0.2f);
            Move(2, 2, 0.3f, () => FadeFinger(2));
        });
        At(3.8f, () =>
        {
            Clear(4, BlockType.GreenBlock, 9); ClearRefill(22, BlockType.GreenBlock, 7); ClearRefill(23, BlockType.GreenBlock, 8);
            FreeAirplane(12);
        });
        At(4.6f, () =>
        {
            Drop(12, 2, 0.6f); Drop(17, 7, 0.6f); Drop(13, 3, 0.6f); Drop(19, 4, 0.2f); Drop(18, 8, 0.2f); Drop(24, 9, 0.2f);
            Move(2, 12, 0.4f);
        });
        At(5.05f, () => DoorMove(TileType.Cave_Open, 11));
        At(6.4f, () =>
        {
            FingerOn(14);
            Drop(24, 14, 0.2f);
            Move(14, 9, 0.3f, () => FadeFinger(14));
        });
        At(6.75f, () =>
        {
            Clear(2, BlockType.RedBlock, 12); Clear(8, BlockType.RedBlock, 13); ClearRefill(24, BlockType.RedBlock, 14);
            FreeAirplane(11);
        });
        Replay(9.25f);
    }

    // The cave of cell c goes, and its airplane, painted on the cell's block, floats away.
    private void FreeAirplane(int cell)
    {
        mListCell[cell].cave.SetActive(false);
        TileEffect(TileType.Cave_Open, cell);
        FloatAway(cell, "Cave_Airplane");
    }

    // Block i shows a collected piece and floats off to the collecting point.
    private void FloatAway(int i, string sprite)
    {
        PaintBlock(i, sprite);
        if (mListBlock[i].imgBlock is { } picture) picture.Alpha = 1f;
        BlockFloatMove(i);
    }

    private void Setting_Stage191() => SetUpThreeInTheMiddle("Letter_Lock", "Letter_Lock", "Letter_Lock");

    private void Progress_Stage191() => PlayThreeInTheMiddle(
        firstSwap: () => Swap(8, 3, () => FadeFinger(3)),
        firstMatch: () =>
        {
            foreach (var c in new[] { 12, 13 }) BlockEffect(BlockType.Letter_Unlock, c);
            PaintBlock(12, "Letter_Unlock");
            PaintBlock(13, "Letter_Unlock");
        },
        secondMatch: () =>
        {
            BlockEffect(BlockType.Letter_Unlock, 11);
            foreach (var c in new[] { 12, 13 }) BlockEffect(BlockType.Letter_Lock, c);
            PaintBlock(11, "Letter_Unlock");
            FloatAway(12, "Letter_Open");
            FloatAway(13, "Letter_Open");
        });

    // Stages 191 and 451: cells 11 to 13 hold the obstacle; a yellow match above changes cells 12 and 13, a green
    // one in the same row changes cell 11 and collects 12 and 13.
    private void SetUpThreeInTheMiddle(string cell11, string cell12, string cell13)
    {
        PaintBlocks("Y B R Y P", "Y G Y G Y", $"R {cell11} {cell12} {cell13} B", "P G B Y B", "R R Y G P");
        PaintRefills((22, "G"), (23, "P"), (24, "R"));
        FingerOn(3);
        FingerReady(2);
    }

    private void PlayThreeInTheMiddle(Action firstSwap, Action firstMatch, Action secondMatch)
    {
        At(0.5f, firstSwap);
        At(0.85f, () =>
        {
            Clear(3, BlockType.YellowBlock, 8); Clear(9, BlockType.YellowBlock, 9); Clear(7, BlockType.YellowBlock, 7);
            firstMatch();
        });
        At(1.65f, () =>
        {
            Drop(22, 2, 0.2f); Drop(23, 3, 0.2f); Drop(24, 4, 0.2f);
            Move(2, 7, 0.2f); Move(8, 8, 0.2f); Move(4, 9, 0.2f);
        });
        At(3.0f, () =>
        {
            FingerOn(2);
            Drop(22, 7, 0.2f);
            Move(2, 2, 0.3f, () => FadeFinger(2));
        });
        At(3.35f, () =>
        {
            Clear(6, BlockType.GreenBlock, 6); ClearRefill(22, BlockType.GreenBlock, 7); Clear(8, BlockType.GreenBlock, 8);
            secondMatch();
        });
        Replay(5.85f);
    }

    private void Setting_Stage251() => SetUpColourObstacles("DisBlock");

    private void Progress_Stage251() => PlayColourObstacles(
        purpleGoes: () => Clear(7, BlockType.DisColor_Purple, 7),
        yellowGoes: () => Clear(12, BlockType.DisColor_Yellow, 12));

    // Stages 251 and 401: purple, yellow and red obstacles stand in column 2; the purple one goes with a purple
    // match beside it, the yellow one with a yellow match, the red one stays.
    private void SetUpColourObstacles(string kind)
    {
        PaintBlocks("P B P P G", $"R R {kind}_Purple R P", $"P G {kind}_Yellow P B", $"G R {kind}_Red Y R", "B G Y R G");
        PaintRefills((13, "G"), (18, "Y"), (22, "G"), (23, "Y"));
        FingerOn(9);
    }

    private void PlayColourObstacles(Action purpleGoes, Action yellowGoes)
    {
        At(0.5f, () => Swap(8, 9, () => FadeFinger(9)));
        At(0.85f, () =>
        {
            Clear(3, BlockType.PurpleBlock, 3); Clear(9, BlockType.PurpleBlock, 8); Clear(13, BlockType.PurpleBlock, 13);
            purpleGoes();
        });
        At(1.0f, () =>
        {
            Drop(13, 3, 0.6f); Drop(18, 8, 0.6f); Drop(23, 13, 0.6f); Drop(22, 2, 0.2f);
            Move(2, 7, 0.2f);
        });
        At(1.75f, () =>
        {
            Clear(18, BlockType.YellowBlock, 18); ClearRefill(18, BlockType.YellowBlock, 8); ClearRefill(23, BlockType.YellowBlock, 13);
            Clear(4, BlockType.GreenBlock, 4); ClearRefill(13, BlockType.GreenBlock, 3); ClearRefill(22, BlockType.GreenBlock, 2);
            yellowGoes();
        });
        Replay(3.25f);
    }
}
