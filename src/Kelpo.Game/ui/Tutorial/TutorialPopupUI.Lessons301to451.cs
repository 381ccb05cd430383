using Kelpo.Game.Core;

namespace Kelpo.Game.UI.Tutorial;

// The lessons of stages 301, 351, 401 and 451: a missing cell brought back by a match beside it, prisons opened by
// matching the blocks inside them, coloured front slates and marbles (on the scripts of stages 251 and 191).
public sealed partial class TutorialPopupUI
{
    /// <summary>The first of the three cells missing from the middle row in the lesson of stage 301.</summary>
    public const int ExtendFirstCell = 11;

    /// <summary>The missing cell that the lesson of stage 301 brings back; the one under extension cell 1.</summary>
    public const int ExtendedCell = ExtendFirstCell + 1;

    private static readonly int[] PrisonCells = [11, 13, 17];

    private void Setting_Extend()
    {
        PaintBlocks("Y B R Y P", "Y R B R Y", "R - - - R", "P G B Y B", "R R Y G P");
        foreach (var cell in mListCell.Where((_, c) => IsMissingAtStart(c)))
        {
            cell.backTile.SpriteName = "";
            cell.frontTile.SpriteName = "";
            if (cell.sprite != null) cell.sprite.SpriteName = "";
        }
        DrawOutline(c => !IsMissingAtStart(c));
        foreach (var extend in mListExtend) extend.SetActive(true);
        FingerOn(2);
    }

    private void Progress_Extend()
    {
        At(0.5f, () => Swap(2, 7, () => FadeFinger(2)));
        At(0.85f, () =>
        {
            Clear(6, BlockType.RedBlock, 6); Clear(2, BlockType.RedBlock, 7); Clear(8, BlockType.RedBlock, 8);
            mListExtend[ExtendedCell - ExtendFirstCell].SetActive(false);
            if (mListCell[ExtendedCell].sprite is { } sprite) sprite.SpriteName = CellSpriteName;
            DrawOutline(c => c == ExtendedCell || !IsMissingAtStart(c));
        });
        Replay(3.35f);
    }

    private static bool IsMissingAtStart(int cell) => cell is >= ExtendFirstCell and < ExtendFirstCell + TutorialPopupLayout.Extends;

    private void Setting_Prison()
    {
        PaintBlocks("Y B R Y P", "Y G B G Y", "R B R B R", "P G B Y B", "R R Y G P");
        foreach (var c in PrisonCells)
        {
            mListCell[c].backTile.SpriteName = "Prison_BG";
            mListCell[c].frontTile.SpriteName = "Prison_Lv1";
        }
        FingerOn(7);
    }

    private void Progress_Prison()
    {
        At(0.5f, () => Swap(7, 12, () => FadeFinger(7)));
        At(0.85f, () =>
        {
            Clear(11, BlockType.BlueBlock, 11); Clear(7, BlockType.BlueBlock, 12); Clear(13, BlockType.BlueBlock, 13);
            foreach (var c in new[] { 11, 13 })
            {
                TileEffect(TileType.PrisonLv1, c);
                mListCell[c].backTile.SpriteName = "";
                mListCell[c].frontTile.SpriteName = "";
            }
        });
        Replay(3.35f);
    }

    private void Setting_ColorFSlate() => SetUpColourObstacles("FSlate");

    private void Progress_ColorFSlate() => PlayColourObstacles(
        purpleGoes: () => { Empty(7); TileEffect(TileType.FSlate_Purple, 7); },
        yellowGoes: () => { Empty(12); TileEffect(TileType.FSlate_Yellow, 12); });

    private void Setting_Marble() => SetUpThreeInTheMiddle("Marble_On", "Marble_Off", "Marble_Off");

    // Every move switches the marbles; a match beside a marble that is on collects it.
    private void Progress_Marble() => PlayThreeInTheMiddle(
        firstSwap: () => Swap(3, 8, () => FadeFinger(3)),
        firstMatch: () =>
        {
            foreach (var c in new[] { 12, 13 }) TutorialAddEffect(EffectType.Marble, CellAt(c), EffectScale);
            PaintBlock(11, "Marble_Off");
            PaintBlock(12, "Marble_On");
            PaintBlock(13, "Marble_On");
        },
        secondMatch: () =>
        {
            foreach (var c in new[] { 12, 13 }) TutorialAddEffect(EffectType.marble_collect, CellAt(c), EffectScale);
            PaintBlock(11, "Marble_On");
            FloatAway(12, "Marble_Icon");
            FloatAway(13, "Marble_Icon");
        });
}
