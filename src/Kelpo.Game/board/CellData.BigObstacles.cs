using Kelpo.Engine.Nodes;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Board;

// The obstacles that span several cells, counted on their parent cell: gold bars lose a piece a hit, crayons a
// piece of the matched colour, and combo lights light a lamp a turn until the fourth hit clears them.
public sealed partial class CellData
{
    public const string ComboLightOnSprite = "combolight_on";
    public const string ComboLightOffSprite = "combolight_off";
    /// <summary>The hit count at which a combo light is cleared.</summary>
    public const int ComboLightClearHits = 4;
    private const float BoxParticleScale = 0.2f;

    /// <summary>One hit on the gold bar whose parent is cell <paramref name="_index"/>; nothing once its last piece is gone.</summary>
    public void CheckGoldBarHp(int _index)
    {
        var gm = GameManager.Instance;
        if (_index < 0 || gm.GetCellData(_index) is not { } parent) return;
        var pieces = parent.mListGoldBarChild;
        if (parent.miBigCellHitCnt >= pieces.Count) return;

        var piece = pieces[parent.miBigCellHitCnt];
        Sound(SoundManager.eSoundType.Pang_GoldBar);
        Report(MissionType.GoldBar, TileType.None, piece.WorldPosition);
        piece.SetActive(false);
        parent.miBigCellHitCnt++;
        gm.miRemainGoldBarCnt = Math.Max(0, gm.miRemainGoldBarCnt - 1);
        if (parent.miBigCellHitCnt < pieces.Count) return;

        parent.miBigCellHitCnt = pieces.Count;
        Sound(SoundManager.eSoundType.Pang_GoldBarBox);
        SetDestroyGoldBarGroup(_index);
    }

    /// <summary>Clears every cell of the gold bar whose parent is cell <paramref name="_parentIndex"/>.</summary>
    public void SetDestroyGoldBarGroup(int _parentIndex)
    {
        var gm = GameManager.Instance;
        if (gm.GetCellData(_parentIndex) is not { } parent) return;
        var bar = parent.ShownGoldBar();
        ClearGroup(gm, _parentIndex, () =>
        {
            if (bar != null) gm.BoardFeedback?.AddPangEffect(EffectType.GoldBox_particle, bar.WorldPosition, 0f, BoxParticleScale);
        });
        parent.mGoldbarBG.SetActive(false);
        bar?.SetActive(false);
    }

    /// <summary>
    /// One hit on the crayon whose parent is cell <paramref name="_index"/>: an ordinary hit takes the first living
    /// piece of colour <paramref name="colorCheck"/>, a special hit the first living piece; nothing when there is none.
    /// </summary>
    public void CheckCrayonHP(int _index, BlockType colorCheck, bool isSBlock)
    {
        var gm = GameManager.Instance;
        if (_index < 0 || gm.GetCellData(_index) is not { } parent) return;
        var colour = GameManager.GetNormalBlockType(colorCheck);
        var piece = parent.mListCrayonChild.FirstOrDefault(p => !p.isDead && (isSBlock || p.blockType == colour));
        if (piece == null) return;

        piece.isDead = true;
        piece.gameObj.SetActive(false);
        Sound(SoundManager.eSoundType.Pang_Crayon);
        gm.MissionProgress.CheckMissionBlockEffect(MissionType.Crayon, piece.blockType, TileType.None, piece.gameObj.WorldPosition, miX);
        parent.miBigCellHitCnt++;
        gm.miRemainCrayonCnt = Math.Max(0, gm.miRemainCrayonCnt - 1);
        if (parent.mListCrayonChild.Any(p => !p.isDead)) return;

        Sound(SoundManager.eSoundType.Pang_GoldBarBox);
        SetDestroyCrayonGroup(_index);
    }

    /// <summary>Clears every cell of the crayon whose parent is cell <paramref name="_parentIndex"/>.</summary>
    public void SetDestroyCrayonGroup(int _parentIndex)
    {
        var gm = GameManager.Instance;
        if (gm.GetCellData(_parentIndex) is not { } parent) return;
        ClearGroup(gm, _parentIndex, () =>
        {
            gm.BoardFeedback?.AddPangEffect(EffectType.Crayon_box_particle, parent.mCrayonBG.WorldPosition, 0f, BoxParticleScale);
            parent.mCrayonObj?.SetActive(false);
        });
        parent.mCrayonBG.SetActive(false);
        parent.mCrayonObj?.SetActive(false);
    }

    /// <summary>
    /// One hit on the combo light whose parent is cell <paramref name="parentIndex"/>. A line booster's vertical and
    /// horizontal pass count once a turn each; an ordinary hit counts once and then no hit counts for the turn.
    /// </summary>
    public void CheckComboLightHP(int parentIndex, SkillType _skillCheck)
    {
        if (parentIndex < 0 || GameManager.Instance.GetCellData(parentIndex) is not { } parent) return;
        if (parent.bComboLightHitCheck) return;
        if (_skillCheck == SkillType.VLine)
        {
            if (parent.bVLineHitCheck) return;
            parent.bVLineHitCheck = true;
        }
        else if (_skillCheck == SkillType.HLine)
        {
            if (parent.bHLineHitCheck) return;
            parent.bHLineHitCheck = true;
        }
        parent.miBigCellHitCnt++;
        parent.SettingComboLightByHitCount(bAddEffect: true);
        if (_skillCheck == SkillType.None) parent.bComboLightHitCheck = true;
    }

    /// <summary>
    /// Shows a combo light's state for its hit count, on its parent cell: 0 to 3 lamps lit (the eye with the
    /// third), and at 4 the light is cleared with its four cells. Effects play only with <paramref name="bAddEffect"/>.
    /// </summary>
    public void SettingComboLightByHitCount(bool bAddEffect)
    {
        ComboLightEye.SetActive(false);
        var gm = GameManager.Instance;
        switch (miBigCellHitCnt)
        {
            case 0 or 1 or 2:
                SetLamps(miBigCellHitCnt);
                if (bAddEffect && miBigCellHitCnt > 0) LampEffect(gm, miBigCellHitCnt - 1, EffectType.combolight_on);
                break;
            case 3:
                SetLamps(3);
                ComboLightEye.SetActive(true);
                if (bAddEffect)
                {
                    LampEffect(gm, 0, EffectType.combolight_on);
                    gm.BoardFeedback?.AddPangEffect(EffectType.combolight_complete, ComboLightEye.WorldPosition, 1f, 0f);
                }
                break;
            case ComboLightClearHits:
                ClearComboLight(gm, bAddEffect);
                break;
        }
    }

    private void ClearComboLight(GameManager gm, bool bAddEffect)
    {
        ComboLightObj.SetActive(false);
        Report(MissionType.ComboLight, TileType.None, mComboBG.WorldPosition);
        if (bAddEffect) gm.BoardFeedback?.AddPangEffect(EffectType.combolight_box_particle, mComboBG.WorldPosition, 1f, 0f);
        foreach (var (dx, dy) in ComboLightCells)
        {
            // A piece that would lie off the board is skipped.
            if (!GameManager.IsValidCellIndex(miX + dx, miY + dy)) continue;
            if (gm.GetCellData(GameManager.GetIdx(miX + dx, miY + dy)) is not { } cell) continue;
            cell.mFType = TileType.None;
            cell.Refill();
            cell.UpdateData();
        }
    }

    private static readonly (int X, int Y)[] ComboLightCells = [(0, 0), (1, 0), (0, 1), (1, 1)];

    private void SetLamps(int lit)
    {
        for (var lamp = 0; lamp < mListComboLightChild.Count; lamp++)
            mListComboLightChild[lamp].SpriteName = lamp < lit ? ComboLightOnSprite : ComboLightOffSprite;
    }

    private void LampEffect(GameManager gm, int lamp, EffectType kind)
    {
        if (lamp < mListComboLightChild.Count)
            gm.BoardFeedback?.AddPangEffect(kind, mListComboLightChild[lamp].Node.WorldPosition, 1f, 0f);
    }

    // Every cell of the map in play that belongs to the obstacle of the parent loses its front tile and is refilled;
    // the parent plays the obstacle's own clearing first.
    private static void ClearGroup(GameManager gm, int parentIndex, Action onParent)
    {
        for (var index = 0; index < Constant.CELL_X * Constant.CELL_Y; index++)
        {
            if (gm.GetCellData(index) is not { } cell || cell.mIBigCellParentIndex != parentIndex) continue;
            if (index == parentIndex) onParent();
            cell.mFType = TileType.None;
            cell.Refill();
            cell.UpdateData();
        }
    }

    private Node? ShownGoldBar()
    {
        var six = Part(CellTemplate.GoldBar);
        if (six.ActiveSelf) return six;
        var nine = Part(CellTemplate.GoldBar9);
        return nine.ActiveSelf ? nine : null;
    }
}
