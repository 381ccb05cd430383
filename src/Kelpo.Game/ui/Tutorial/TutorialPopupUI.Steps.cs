using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.Tweens;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.UI.Effects;

namespace Kelpo.Game.UI.Tutorial;

// The words the lessons are written in, and the shared operations. Block i is mListBlock[i] wherever it now
// stands; cell c never moves. Swaps, moves and drops of blocks run on real time; every delayed step, fade, sweep
// and shared operation runs on game time.
public sealed partial class TutorialPopupUI
{
    public const float EffectScale = 0.1f;
    public const float SwapSeconds = 0.3f;
    public const float FingerFadeSeconds = 0.2f;
    public const float MoveSeconds = 0.3f;
    public const float DropSeconds = 0.4f;
    public const float SweepDistance = 800f;
    public const float SweepSeconds = 0.8f;
    public const float LargeSweepStartScale = 0.1f, LargeSweepScale = 1.5f, LargeSweepGrowSeconds = 0.5f, LargeSweepSeconds = 0.6f;
    public const float CascadeScale = 4f, CascadeGrowSeconds = 1.29f, CascadeFirstGap = 0.1f, CascadeGapFactor = 0.9f;
    public const float BlastSeconds = 0.2f;
    public const float CollectGrowSeconds = 1f, CollectFlySeconds = 0.8f;
    public const float DoorTravel = 75f, DoorMoveSeconds = 0.3f, DoorOpenFillSeconds = 0.25f;

    public static readonly Vector3 Up = Vector3.UnitY, Down = -Vector3.UnitY, Left = -Vector3.UnitX, Right = Vector3.UnitX;

    /// <summary>Where painted sprites are looked up, in order: blocks, the board's tiles and obstacles, the goal icons.</summary>
    private static readonly string[] PaintAtlases = ["Atlas/Blocks", "Atlas/Board", "Atlas/HUD"];

    private Atlas[]? _paintAtlases;

    // ---- set-up terms

    /// <summary>Paints the 25 blocks from five rows of entries: R, Y, G, B, P for the colours, "-" for nothing, "*" to leave as is, or a sprite name.</summary>
    private void PaintBlocks(params string[] rows)
    {
        for (var row = 0; row < rows.Length; row++)
        {
            var entries = rows[row].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var col = 0; col < entries.Length; col++)
                if (entries[col] != "*") PaintBlock(row * 5 + col, entries[col]);
        }
    }

    private void PaintBlock(int i, string sprite) => Paint(mListBlock[i].imgBlock, sprite);

    /// <summary>Paints refills from pairs of refill number and entry.</summary>
    private void PaintRefills(params (int Refill, string Sprite)[] refills)
    {
        foreach (var (j, sprite) in refills) Paint(mListNewBlock[j].imgBlock, sprite);
    }

    /// <summary>The finger of block i, hidden, waits at alpha 1 for a later swap.</summary>
    private void FingerReady(int i)
    {
        if (mListBlock[i].finger is not { } finger) return;
        finger.Alpha = 1f;
        finger.Node.SetActive(false);
    }

    private void FingerOn(int i)
    {
        var finger = mListBlock[i].finger;
        if (finger == null) return;
        finger.Alpha = 1f;
        finger.Node.SetActive(true);
    }

    private void FingerShown(int i) => mListBlock[i].finger?.Node.SetActive(true);

    private void SpecialOn(int i, int frameSet)
    {
        var block = mListBlock[i];
        Paint(block.imgBlock, "");
        block.img2DSprite?.Node.SetActive(true);
        SetSpriteData(frameSet, i);
    }

    private void BombOn(int i, string frameSprite)
    {
        PaintBlock(i, frameSprite);
        mListBlock[i].boomSpark?.SetActive(true);
    }

    // ---- timeline terms

    private void At(float seconds, Action step) => World.Tweens.DelayedCall(seconds, step);

    /// <summary>The last step of every timeline: the next frame starts the next replay.</summary>
    private void Replay(float seconds) => At(seconds, () => bProgressTutorial = true);

    /// <summary>The two blocks trade their places; <paramref name="whenSecondArrives"/> runs as block B arrives.</summary>
    private void Swap(int a, int b, Action? whenSecondArrives = null)
    {
        var blockA = mListBlock[a].obj;
        var blockB = mListBlock[b].obj;
        var atA = blockA.LocalPosition;
        blockA.MoveTo(blockB.LocalPosition, SwapSeconds).SetRealtime();
        blockB.MoveTo(atA, SwapSeconds).SetRealtime().OnComplete(whenSecondArrives);
    }

    private void FadeFinger(int i)
    {
        if (mListBlock[i].finger is { } finger) World.Tweens.Fade(finger, 0f, FingerFadeSeconds);
    }

    private void Move(int i, int cell, float seconds = MoveSeconds, Action? whenArrived = null) =>
        mListBlock[i].obj.MoveTo(mListCell[cell].obj.LocalPosition, seconds).SetRealtime().OnComplete(whenArrived);

    private void Drop(int refill, int cell, float seconds = DropSeconds) =>
        mListNewBlock[refill].obj.MoveWorldTo(mListCell[cell].obj.WorldPosition, seconds).SetRealtime();

    private void Empty(params int[] blocks)
    {
        foreach (var i in blocks) Paint(mListBlock[i].imgBlock, "");
    }

    private void EmptyRefill(int refill) => Paint(mListNewBlock[refill].imgBlock, "");

    /// <summary>Clears refill j with the effect of <paramref name="kind"/> at cell <paramref name="cell"/>.</summary>
    private void ClearRefill(int refill, BlockType kind, int cell)
    {
        EmptyRefill(refill);
        TutorialAddEffect(kind, CellAt(cell), EffectScale);
    }

    /// <summary>Clears block i with the effect of <paramref name="kind"/> at cell <paramref name="cell"/>.</summary>
    private void Clear(int i, BlockType kind, int cell)
    {
        Empty(i);
        TutorialAddEffect(kind, CellAt(cell), EffectScale);
    }

    /// <summary>Clears block i with the effect of <paramref name="kind"/> where the block now stands.</summary>
    private void ClearHere(int i, BlockType kind)
    {
        Empty(i);
        TutorialAddEffect(kind, mListBlock[i].obj.WorldPosition, EffectScale);
    }

    private void BlockEffect(BlockType kind, int cell) => TutorialAddEffect(kind, CellAt(cell), EffectScale);

    private void TileEffect(TileType kind, int cell) => TutorialAddEffect(kind, CellAt(cell), EffectScale);

    private void SpecialOff(int i) => mListBlock[i].img2DSprite?.Node.SetActive(false);

    private void SparkOff(int i) => mListBlock[i].boomSpark?.SetActive(false);

    /// <summary>Line sprite k leaves from block i's place and flies 800 units one way, then hides.</summary>
    private void Sweep(int k, int fromBlock, string sprite, Vector3 direction)
    {
        var line = mListPangBlock[k];
        line.obj.LocalPosition = mListBlock[fromBlock].obj.LocalPosition;
        line.obj.LocalScale = Vector3.One;
        Paint(line.imgBlock, sprite);
        line.obj.SetActive(true);
        line.obj.MoveLocalBy(direction * SweepDistance, SweepSeconds).OnComplete(() => PutAway(line.obj));
    }

    private void LargeSweepPlace(int k, int atBlock)
    {
        var line = mListPangBlock2[k].obj;
        line.LocalPosition = mListBlock[atBlock].obj.LocalPosition;
        line.LocalScale = new Vector3(LargeSweepStartScale);
    }

    private void LargeSweepGrow(int k)
    {
        var line = mListPangBlock2[k].obj;
        line.SetActive(true);
        line.ScaleTo(new Vector3(LargeSweepScale), LargeSweepGrowSeconds, Ease.OutQuad);
    }

    private void LargeSweepFly(int k, Vector3 direction)
    {
        var line = mListPangBlock2[k].obj;
        line.MoveLocalBy(direction * SweepDistance, LargeSweepSeconds).OnComplete(() => PutAway(line));
    }

    private void Blast(int cell) => TutorialAddPangBombEffect(CellAt(cell));

    /// <summary>
    /// The colour bomb at cell <paramref name="from"/> grows while its beams fire one after another, each gap 0.9
    /// times the one before, to <paramref name="targets"/> in order.
    /// </summary>
    private void Cascade(int from, int[] targets, BlockType colour)
    {
        if (mColorBombSpriteAni is { } bomb)
        {
            bomb.LocalPosition = mListCell[from].obj.LocalPosition;
            bomb.LocalScale = Vector3.One;
            bomb.SetActive(true);
            bomb.ScaleTo(new Vector3(CascadeScale), CascadeGrowSeconds, Ease.InOutQuad);
        }
        foreach (var (beam, due) in CascadeBeamTimes(targets.Length).Select((due, k) => (k, due)))
        {
            var target = targets[beam];
            At(due, () => FireBeam(beam, from, target, colour));
        }
    }

    /// <summary>When each beam of a cascade fires, in seconds after the cascade starts: 0.1, 0.19, 0.271 ...</summary>
    public static IEnumerable<float> CascadeBeamTimes(int beams)
    {
        double due = 0, gap = CascadeFirstGap;
        for (var k = 0; k < beams; k++)
        {
            due += gap;
            gap *= CascadeGapFactor;
            yield return (float)due;
        }
    }

    private void FireBeam(int k, int from, int target, BlockType colour)
    {
        if (k >= mListColorBombBeam.Length) return;
        var beam = mListColorBombBeam[k];
        beam.SetActive(true);
        beam.SettingLineRenderer(CellAt(from), CellAt(target));
        beam.SettingColor(colour);
    }

    // ---- shared operations

    /// <summary>Block <paramref name="blockIndex"/>'s animated picture takes frame set <paramref name="spriteIndex"/>; an index the board has no set for leaves it.</summary>
    public void SetSpriteData(int spriteIndex, int blockIndex)
    {
        var gm = Gm;
        if (spriteIndex < 0 || spriteIndex >= gm.mSpriteBlockArray.Length || spriteIndex >= gm.mSpriteBlockAnimationArray.Length) return;
        var block = mListBlock[blockIndex];
        var frame = gm.mSpriteBlockArray[spriteIndex];
        if (block.img2DSprite != null)
        {
            block.img2DSprite.Atlas = frame.Atlas;
            block.img2DSprite.SpriteName = frame.SpriteName;
        }
        if (block.img2DSpriteAnim == null) return;
        block.img2DSpriteAnim.CopyFramesFrom(gm.mSpriteBlockAnimationArray[spriteIndex]);
        block.img2DSpriteAnim.Loop = true;
        block.img2DSpriteAnim.Completed = null;
        block.img2DSpriteAnim.Play();
    }

    /// <summary>The pooled effect of a block kind, its parts at <paramref name="scale"/>; only while the popup shows.</summary>
    public void TutorialAddEffect(BlockType kind, Vector3 position, float scale)
    {
        if (Node.ActiveInHierarchy) m_listHideEffect.Add(Effects.AddPangEffect(kind, position, scale));
    }

    /// <summary>The pooled effect of a tile kind, its parts at <paramref name="scale"/>; only while the popup shows.</summary>
    public void TutorialAddEffect(TileType kind, Vector3 position, float scale)
    {
        if (Node.ActiveInHierarchy) m_listHideEffect.Add(Effects.AddPangEffect(kind, position, scale));
    }

    /// <summary>The pooled effect of an effect kind at its own scale <paramref name="scale"/>; only while the popup shows.</summary>
    public void TutorialAddEffect(EffectType kind, Vector3 position, float scale)
    {
        if (Node.ActiveInHierarchy) m_listHideEffect.Add(Effects.AddPangEffect(kind, position, scale, 0f));
    }

    /// <summary>The popup's own blast at a world position, for 0.2 s.</summary>
    public void TutorialAddPangBombEffect(Vector3 position)
    {
        if (mBombBlast is not { } blast) return;
        blast.WorldPosition = position;
        blast.SetActive(true);
        At(BlastSeconds, () => blast.SetActive(false));
    }

    /// <summary>Gold piece k leaves the bar of cell 6, grows, and flies fading to refill 17.</summary>
    public void GoldBarMove(int index)
    {
        var bar = mListCell[GoldBarCell].goldBar.Children;
        if (index >= mListGold.Length || index >= bar.Count) return;
        var piece = mListGold[index];
        piece.WorldPosition = bar[index].WorldPosition;
        piece.SetActive(true);
        bar[index].SetActive(false);
        GrowAndCollect(piece, piece.GetComponent<Sprite>(), 2f, mListNewBlock[17].obj.WorldPosition, () =>
        {
            piece.LocalScale = Vector3.One;
            piece.SetActive(false);
        });
    }

    /// <summary>Block i rises over the board, grows, and flies fading to refill 25.</summary>
    public void BlockFloatMove(int index)
    {
        var block = mListBlock[index];
        if (block.imgBlock != null)
        {
            block.imgBlock.Alpha = 1f;
            block.imgBlock.Depth = TutorialPopupLayout.FloatDepth;
        }
        GrowAndCollect(block.obj, block.imgBlock, 2f, mListNewBlock[25].obj.WorldPosition, () =>
        {
            if (block.imgBlock != null) block.imgBlock.Depth = TutorialPopupLayout.BlockDepth;
            block.obj.LocalScale = Vector3.One;
            block.obj.SetActive(false);
        });
    }

    /// <summary>Coin k appears on cell c, grows, and flies fading to refill 17.</summary>
    public void BagCoinMove(int coinIndex, int cellIndex)
    {
        if (coinIndex >= mListCoin.Length) return;
        var coin = mListCoin[coinIndex];
        var sprite = coin.GetComponent<Sprite>();
        if (sprite != null) sprite.Alpha = 1f;
        coin.WorldPosition = CellAt(cellIndex);
        coin.SetActive(true);
        GrowAndCollect(coin, sprite, 4f, mListNewBlock[17].obj.WorldPosition, () =>
        {
            coin.LocalScale = Vector3.One;
            coin.SetActive(false);
        });
    }

    /// <summary>The door of cell c's cave opens (slides up, emptying) or closes (drops back, filling, with a bounce).</summary>
    public void DoorMove(TileType kind, int cell)
    {
        var door = mListCell[cell].door;
        switch (kind)
        {
            case TileType.Cave_Open:
                door.Node.LocalPosition = Vector3.Zero;
                door.Node.MoveY(DoorTravel, DoorMoveSeconds);
                World.Tweens.Fill(door, 0f, DoorOpenFillSeconds);
                break;
            case TileType.Cave_Close:
                door.Node.LocalPosition = new Vector3(0f, DoorTravel, 0f);
                door.Node.MoveY(0f, DoorMoveSeconds, Ease.OutBounce);
                World.Tweens.Fill(door, 1f, DoorMoveSeconds).SetEase(Ease.OutBounce);
                break;
        }
    }

    // Grows over 1 s, then fades out while it flies to the collecting point in 0.8 s.
    private void GrowAndCollect(Node node, Widget? picture, float scale, Vector3 to, Action arrived) =>
        node.ScaleTo(new Vector3(scale), CollectGrowSeconds, Ease.InOutCubic).OnComplete(() =>
        {
            if (picture != null) World.Tweens.Fade(picture, 0f, CollectFlySeconds).SetEase(Ease.InOutCubic);
            node.MoveWorldTo(to, CollectFlySeconds, Ease.InOutCubic).OnComplete(arrived);
        });

    // ---- helpers

    private Vector3 CellAt(int cell) => mListCell[cell].obj.WorldPosition;

    private static void PutAway(Node node)
    {
        node.WorldPosition = Vector3.Zero;
        node.SetActive(false);
    }

    /// <summary>
    /// Shows a sprite by name from the first atlas that has it, at the sprite's own size, so an obstacle has the
    /// size it has on the board.
    /// </summary>
    private void Paint(Sprite? sprite, string name)
    {
        if (sprite == null) return;
        var shortName = name.Length == 1 ? ColourSprite(name[0]) : name;
        sprite.SpriteName = shortName == "-" ? "" : shortName;
        if (sprite.SpriteName.Length == 0) return;
        foreach (var atlas in LookUpAtlases())
        {
            if (atlas.Find(sprite.SpriteName) is not { } found) continue;
            sprite.Atlas = atlas;
            sprite.SetSize(found.Rect.Width, found.Rect.Height);
            return;
        }
    }

    private static string ColourSprite(char colour) => colour switch
    {
        'R' => "Red",
        'Y' => "Yellow",
        'G' => "Green",
        'B' => "Blue",
        'P' => "Purple",
        'O' => "Orange",
        _ => colour.ToString(),
    };

    private Atlas[] LookUpAtlases() => _paintAtlases ??= World.Resources.HasLoader<Atlas>()
        ? PaintAtlases.Select(path => World.Resources.Load<Atlas>(path)).OfType<Atlas>().ToArray()
        : [];
}
