using System.Collections;
using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Routines;
using Kelpo.Engine.Tweens;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Board;

// A colour bomb swapped with a line block, a bomb or another colour bomb. The routines run on the central
// object; the colour bomb they start from is not removed while a colour bomb is at work.
public sealed partial class BlockData
{
    /// <summary>Seconds from two colour bombs firing to their first ring, between two rings, and the after-effect's showing.</summary>
    public const float ColorBombX2BlastTime = 2.1f;
    public const float ColorBombX2RingStep = 0.1f;
    public const float ColorBombX2AfterEffectTime = 1.1f;

    /// <summary>Rings of two colour bombs: far enough to reach every cell from a corner.</summary>
    public const int ColorBombX2Rings = 8;

    /// <summary>The converting routine of a colour bomb that took its line partner's colour: the targets become line blocks of random direction.</summary>
    public IEnumerator Co_LineColorBombPang()
    {
        var gm = GameManager.Instance;
        var jewel = gm.TileDamage?.IsExistbJewelTileBlockInSpecialPang(this, SPangType.LineColorBomb) ?? false;
        return gm.Co_ConvertColorBomb(this, gm.RandomLineKind, jewel, jewelBeforeDeath: true);
    }

    /// <summary>The converting routine of a colour bomb that took its bomb partner's colour: the targets, the partner among them, become bombs.</summary>
    public IEnumerator Co_BombColorBombPang()
    {
        var gm = GameManager.Instance;
        var jewel = gm.TileDamage?.IsExistbJewelTileBlockInSpecialPang(this, SPangType.BombColorBomb) ?? false;
        return gm.Co_ConvertColorBomb(this, static () => SBlockType.Bomb, jewel, jewelBeforeDeath: false);
    }

    /// <summary>Starts the line converting routine on this block without the charge aura; no rule calls it.</summary>
    public void LineColorBombPang() => StartConverting(Co_LineColorBombPang());

    /// <summary>Starts the bomb converting routine on this block without the charge aura; no rule calls it.</summary>
    public void BombColorBombPang() => StartConverting(Co_BombColorBombPang());

    private void StartConverting(IEnumerator routine)
    {
        var gm = GameManager.Instance;
        gm.BoardSound.Play(SoundManager.eSoundType.Matching_ColorBombX2, 1f);
        gm.BoardSound.Play(SoundManager.eSoundType.Stage_ColorbombStart, 1f);
        gm.iColorBombPang += 1;
        mImgFrameSprite.Node.SetActive(false);
        gm.StartBoardWork(routine);
    }

    /// <summary>
    /// Two colour bombs, fired by D: D swells for 2 s and shrinks away; from 2.1 s the board is cleared in
    /// square rings around D, one every 0.1 s; with the eighth D dies and the board may move again.
    /// </summary>
    public void ColorBombColorBombPang()
    {
        var gm = GameManager.Instance;
        gm.BoardSound.Play(SoundManager.eSoundType.Stage_ColorbombStart, 1f);
        gm.StartBoardWork(Co_ColorBombColorBombPang());
    }

    private IEnumerator Co_ColorBombColorBombPang()
    {
        var gm = GameManager.Instance;
        var start = Time.GameTime;
        gm.iColorBombPang += 1;
        var jewel = gm.TileDamage?.IsExistbJewelTileBlockInSpecialPang(this, SPangType.ColorBombX2) ?? false;
        var position = Node.WorldPosition;
        var field = gm.LiveField;
        var waiting = ShowAt(field?.ColorBomb02_WaitingEffect, position);
        mImgBase.SpriteName = "";
        mImgFrameSprite.Node.SetActive(false);
        var ani = gm.BoardFeedback?.AddColorBombSpriteAni(position);
        ani?.ScaleTo(new Vector3(6f, 6f, 1f), 2f, Ease.InOutQuad).Then(ani.ScaleTo(new Vector3(0.1f, 0.1f, 1f), 0.1f));

        yield return BoardWaits.Elapsed(Time, start, ColorBombX2BlastTime);
        ani?.SetActive(false);
        waiting?.SetActive(false);
        if (ShowAt(field?.ColorBomb02_AfterEffect, position) is { } after) gm.StartBoardWork(Co_HideAfter(after, ColorBombX2AfterEffectTime));
        gm.BoardSound.Play(SoundManager.eSoundType.Matching_BombX2_Explosion, 1f);
        gm.BoardSound.Play(SoundManager.eSoundType.Matching_ColorBombX2, 1f);
        yield return DestroyBlocksByColorBombX2(jewel);
    }

    private static Node? ShowAt(Node? effect, Vector3 position)
    {
        if (!effect.IsAlive()) return null;
        effect.WorldPosition = position;
        effect.SetActive(true);
        return effect;
    }

    private static IEnumerator Co_HideAfter(Node effect, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (effect.IsAlive()) effect.SetActive(false);
    }

    /// <summary>
    /// The rings around D's cell: a jewel combination turns D's cell, then every 0.1 s one ring of cells at
    /// the same distance is hit, nearest first; after the eighth D dies quietly and the board may move
    /// again. With D's cell gone the rings are skipped and the board is let go at once.
    /// </summary>
    public IEnumerator DestroyBlocksByColorBombX2(bool bJewelTile)
    {
        var gm = GameManager.Instance;
        var start = Time.GameTime;
        var life = LifeNumber;
        var index = miCellIdx;
        if (gm.GetCellData(index) is { } cell)
        {
            gm.JewelStep(cell, bJewelTile);
            var (x, y) = GameManager.GetXY(index);
            for (var ring = 1; ring <= ColorBombX2Rings; ring++)
            {
                yield return BoardWaits.Elapsed(Time, start, ColorBombX2RingStep * ring);
                foreach (var (cx, cy) in RingCells(x, y, ring)) ColorBombX2DeathCheck(GameManager.GetIdx(cx, cy), bJewelTile);
            }
        }
        if (LifeNumber == life)
        {
            mSType = SBlockType.None;
            Death(bEffect: false, bSplash: false, skillBomb_: false);
        }
        gm.iColorBombPang -= 1;
        gm.BoardCharacter?.SetCharacterIdleState();
    }

    /// <summary>
    /// The cells at distance <paramref name="k"/> (the larger of the two coordinate distances) around (x, y),
    /// in the order a ring hits them; some may lie off the board.
    /// </summary>
    public static IEnumerable<(int X, int Y)> RingCells(int x, int y, int k)
    {
        if (k == 1)
        {
            foreach (var dx in new[] { -1, 1 })
                for (var dy = -1; dy <= 1; dy++) yield return (x + dx, y + dy);
            yield return (x, y - 1);
            yield return (x, y + 1);
        }
        else if (k <= 3)
        {
            for (var cx = x - k; cx <= x + k; cx++)
            {
                if (cx == x - k || cx == x + k)
                    for (var cy = y - k; cy <= y + k; cy++) yield return (cx, cy);
                else
                {
                    yield return (cx, y - k);
                    yield return (cx, y + k);
                }
            }
        }
        else
        {
            for (var cy = y - k; cy <= y + k; cy++) yield return (x - k, cy);
            for (var cx = x - k + 1; cx < x + k; cx++) yield return (cx, y - k);
            for (var cx = x - k + 1; cx < x + k; cx++) yield return (cx, y + k);
            for (var cy = y - k; cy <= y + k; cy++) yield return (x + k, cy);
        }
    }

    /// <summary>
    /// A ring's hit on cell <paramref name="_index"/> of the map in play: a front tile takes a plain hit;
    /// otherwise the block there dies, but for D itself, a block above the board, an artifact and a colour
    /// bomb, which leave the cell untouched. A jewel combination then turns the cell.
    /// </summary>
    public void ColorBombX2DeathCheck(int _index, bool _isJewelTile)
    {
        var gm = GameManager.Instance;
        if (gm.GetCellData(_index) is not { } cell) return;
        if (cell.mFType != TileType.None && GameManager.IsExistFrontTile(cell.mFType))
        {
            gm.TileDamage?.FrontDeath(cell, isSBlock: false, SkillType.None, BlockType.None);
        }
        else
        {
            if (gm.GetBlockData(_index) is not { } block || block.miCellIdx < 0 || block == this
                || block.mType is BlockType.Artifact or BlockType.Artifact_B || block.mSType == SBlockType.ColorBomb) return;
            block.Death(bEffect: true, bSplash: false, skillBomb_: false);
        }
        gm.JewelStep(cell, _isJewelTile);
    }
}
