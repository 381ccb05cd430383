using System.Collections;
using System.Numerics;
using Kelpo.Engine.Tweens;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Board;

// The combinations of two line blocks, a line block and a bomb, and two bombs, fired by the dragged block D.
// Their timed steps run on the central object with D's cell, colour and place taken when they fire.
public sealed partial class BlockData
{
    /// <summary>Seconds from a line-and-bomb firing to its row sweeps, to its column sweeps, and until the board may move.</summary>
    public const float LineBombRowsTime = 0.5f;
    public const float LineBombColumnsTime = 1.25f;
    public const float LineBombHoldTime = 2.25f;

    /// <summary>Seconds the large column projectiles wait after the row ones.</summary>
    public const float LineBombColumnsDelay = 0.75f;

    /// <summary>Seconds from two bombs firing to their blast, and the time D takes to grow to three times its size.</summary>
    public const float BombBombBlastTime = 0.9f;
    public const float BombBombGrowTime = 0.3f;

    // The large projectiles in order: their flight, their picture's flip and turn.
    private static readonly (SBlockType Kind, Direction Dir, bool Flip, float Turn, float Delay)[] LargeShots =
    [
        (SBlockType.HLine, Direction.Left, false, 0f, 0f),
        (SBlockType.HLine, Direction.Right, true, 180f, 0f),
        (SBlockType.VLine, Direction.Up, false, 90f, LineBombColumnsDelay),
        (SBlockType.VLine, Direction.Down, true, 270f, LineBombColumnsDelay),
    ];

    /// <summary>
    /// Two line blocks: D's column and row are swept at once from 0.35 s, four projectiles fly off along them,
    /// D dies at 0.35 s and the board is held until 1.35 s.
    /// </summary>
    public void LineLinePang()
    {
        var gm = GameManager.Instance;
        gm.iSpecialPang++;
        var jewel = gm.TileDamage?.IsExistbJewelTileBlockInSpecialPang(this, SPangType.LineX2) ?? false;
        var (x, y) = GameManager.GetXY(miCellIdx);

        var shots = new (SBlockType Kind, Direction Dir)[]
        {
            (SBlockType.VLine, Direction.Up), (SBlockType.VLine, Direction.Down), (SBlockType.HLine, Direction.Left), (SBlockType.HLine, Direction.Right),
        };
        var projectiles = shots.Select(_ => Placed(gm.GetPangBlockDataRingBuffer())).ToArray();
        foreach (var shown in new[] { projectiles[0], projectiles[2] })
        {
            if (shown == null) continue;
            shown.mImgBase.SpriteName = GameManager.GetBlockSpriteNameByType(mType, mSType);
            shown.Node.SetActive(true);
            gm.BoardFeedback?.FlinchBlockScaleDouble(shown.Node);
        }

        gm.StartBoardWork(Co_LineLineDeath(gm, BombShot.Of(this, jewel)));
        gm.LineBombProgress(mType, SBlockType.VLine, miCellIdx, jewel, LineSweepDelay);
        gm.LineBombProgress(mType, SBlockType.HLine, miCellIdx, jewel, LineSweepDelay);
        for (var i = 0; i < shots.Length; i++)
            projectiles[i]?.Run(mType, shots[i].Kind, x, y, shots[i].Dir, jewel, LineSweepDelay, i == 0);
        mSType = SBlockType.None;
    }

    // D dies quietly when the sweeps set off, unless a sweep was first; the board is held a second longer.
    private static IEnumerator Co_LineLineDeath(GameManager gm, BombShot shot)
    {
        var start = gm.Time.GameTime;
        yield return BoardWaits.Elapsed(gm.Time, start, LineSweepDelay);
        if (gm.GetCellData(shot.Index) is { } cell)
        {
            gm.JewelStep(cell, shot.IsJewelTile);
            if (shot.Block.LifeNumber == shot.Life) shot.Block.Death(bEffect: false, bSplash: false, skillBomb_: false);
        }
        yield return BoardWaits.Elapsed(gm.Time, start, LineHoldTime);
        gm.iSpecialPang--;
    }

    /// <summary>
    /// A line block and a bomb, D carrying the line kind: three rows through D are swept from 0.5 s and three
    /// columns from 1.25 s, each pair of them with two large projectiles; the board is held until 2.25 s.
    /// </summary>
    public void LineBombPang()
    {
        var gm = GameManager.Instance;
        gm.BoardCharacter?.ShowChargeAura(show: true);
        gm.iSpecialPang++;
        var jewel = gm.TileDamage?.IsExistbJewelTileBlockInSpecialPang(this, SPangType.LineBomb) ?? false;
        var (x, y) = GameManager.GetXY(miCellIdx);

        var projectiles = LargeShots.Select(shot => LargeProjectile(gm, shot.Flip, shot.Turn)).ToArray();
        gm.StartBoardWork(Co_LineBombSweeps(gm, miCellIdx, jewel));
        for (var i = 0; i < LargeShots.Length; i++)
            projectiles[i]?.LingBombPangRun(mType, LargeShots[i].Kind, x, y, LargeShots[i].Dir, jewel, LargeShots[i].Delay, bCheckSPang: false);
        mSType = SBlockType.None;
    }

    private static IEnumerator Co_LineBombSweeps(GameManager gm, int index, bool jewel)
    {
        var start = gm.Time.GameTime;
        var (x, y) = GameManager.GetXY(index);
        yield return BoardWaits.Elapsed(gm.Time, start, LineBombRowsTime);
        foreach (var row in new[] { y, y - 1, y + 1 })
            gm.LineBombProgress(BlockType.None, SBlockType.HLine, GameManager.GetIdx(x, row), jewel, 0f);
        gm.BoardSound.Play(SoundManager.eSoundType.Matching_BombXLineBomb, 1f);

        yield return BoardWaits.Elapsed(gm.Time, start, LineBombColumnsTime);
        foreach (var column in new[] { x, x - 1, x + 1 })
            gm.LineBombProgress(BlockType.None, SBlockType.VLine, GameManager.GetIdx(column, y), jewel, 0f);
        gm.BoardSound.Play(SoundManager.eSoundType.Matching_BombXLineBomb, 1f);

        yield return BoardWaits.Elapsed(gm.Time, start, LineBombHoldTime);
        gm.iSpecialPang--;
        gm.BoardCharacter?.ShowChargeAura(show: false);
        gm.BoardCharacter?.AuraActivateOn();
    }

    // A large projectile at D's place with D's line picture, flipped top to bottom or not, and turned.
    private PangBlock? LargeProjectile(GameManager gm, bool flip, float turn)
    {
        if (Placed(gm.GetPangBlock2DataRingBuffer()) is not { } projectile) return null;
        if (projectile.Node.Find(PangBlockTemplate.Texture) is { } picture)
        {
            picture.LocalRotation = turn;
            if (picture.GetComponent<TextureWidget>() is { } texture)
            {
                LineProjectileTextures.SettingPangBlock2Texture(World, texture, mType);
                texture.UvOffset = flip ? Vector2.UnitY : Vector2.Zero;
                texture.UvScale = flip ? new Vector2(1f, -1f) : Vector2.One;
            }
        }
        return projectile;
    }

    /// <summary>
    /// Two bombs: D grows for 0.9 s, then the 25 cells around it are hit at once; the board is released a
    /// frame after the blast.
    /// </summary>
    public void BombBombPang()
    {
        var gm = GameManager.Instance;
        gm.iSpecialPang++;
        var jewel = gm.TileDamage?.IsExistbJewelTileBlockInSpecialPang(this, SPangType.BombX2) ?? false;
        gm.BoardSound.Play(SoundManager.eSoundType.bombbomb_grow, 1f);
        gm.BoardCharacter?.ShowChargeAura(show: true);
        mImgBase.Depth = FiringBaseDepth;
        Node.ScaleTo(new Vector3(3f, 3f, 1f), BombBombGrowTime).OnComplete(() => gm.BoardFeedback?.FlinchBlockScaleBombBombPang(this));
        gm.RunBombBomb(BombShot.Of(this, jewel), BombBombBlastTime);
    }

    // A projectile from a pool beside the block, at its place and at scale 1; nothing when the pool is empty.
    private PangBlock? Placed(PangBlock? projectile)
    {
        if (projectile == null) return null;
        projectile.Node.SetParent(Node.Parent);
        projectile.Node.LocalPosition = Node.LocalPosition;
        projectile.Node.LocalScale = Vector3.One;
        return projectile;
    }
}
