using System.Numerics;
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

// How a block shows its kind: the base sprite, the frame animations of line blocks, colour bombs and
// marbles, the bomb spark; and the tint, the hint nudge and the shuffle shake.
public sealed partial class BlockData
{
    public const float BaseSize = 68f;
    /// <summary>The base sprite of a marble, and every frame sprite.</summary>
    public const float FullSize = Constant.CELL_WIDTH;
    public const int SpriteDepth = 5;
    public const float LineFramesPerSecond = 8f;
    public const float ColorBombFramesPerSecond = 40f;
    public const float MarbleFramesPerSecond = 20f;
    /// <summary>How far a shaking block strays from its place.</summary>
    public const float ShakeRadius = 2f;

    // Frame objects of the pool list: the vertical line of each colour in board order (the horizontal one is
    // the number before), the colour bomb, the marble off and on.
    private static readonly int[] VLineFrame = [9, 5, 11, 3, 1, 7];
    private const int ColorBombFrame = 12;
    private const int MarbleOffFrame = 13;
    private const int MarbleOnFrame = 14;

    /// <summary>
    /// Shows the block's kind. Above the board the base sprite is empty. A marble that is on shows its
    /// animation, in step with every other marble; any other block its sprite on the base sprite. Line blocks
    /// and colour bombs show their frame animation instead of the base sprite; a bomb adds its spark.
    /// </summary>
    public void UpdateData()
    {
        mImgBase.Node.SetActive(false);
        mImgFrameSprite.Node.SetActive(false);
        mBombSpark.SetActive(false);

        if (miCellIdx < 0)
        {
            mImgBase.SpriteName = "";
        }
        else if (mType == BlockType.Marble_On)
        {
            MarbleOnSpriteAniSetting();
            mImgFrameSprite.Node.SetActive(true);
            return;
        }
        else
        {
            mImgBase.SpriteName = GameManager.GetBlockSpriteNameByType(mType, mSType);
        }

        switch (mSType)
        {
            case SBlockType.VLine:
            case SBlockType.HLine:
                ShowFrameAnimation(LineFramesPerSecond);
                break;
            case SBlockType.ColorBomb:
                ShowFrameAnimation(ColorBombFramesPerSecond);
                break;
            case SBlockType.Bomb:
                mImgBase.Node.SetActive(true);
                mBombSpark.SetActive(true);
                break;
            default:
                mImgBase.Node.SetActive(true);
                break;
        }
    }

    /// <summary>Gives the frame sprite the sprite and frames of frame object <paramref name="index_"/>, with no completion action.</summary>
    public void SetSpriteData(int index_)
    {
        var gm = GameManager.Instance;
        var frame = gm.mSpriteBlockArray[index_];
        mImgFrameSprite.Atlas = frame.Atlas;
        mImgFrameSprite.SpriteName = frame.SpriteName;
        mImgFrameSpriteAni.CopyFramesFrom(gm.mSpriteBlockAnimationArray[index_]);
        mImgFrameSpriteAni.Completed = null;
    }

    /// <summary>Sizes the frame sprite to a cell and picks the frames of a line block, a colour bomb or a marble; nothing for other blocks.</summary>
    public void CheckSpriteAniType(BlockType type, SBlockType stype)
    {
        mImgFrameSprite.SetSize(FullSize, FullSize);
        var frame = FrameOf(type, stype);
        if (frame >= 0) SetSpriteData(frame);
    }

    /// <summary>Loops the marble frames at 20 per second from the game screen's marble frame, so all marbles show the same one.</summary>
    public void MarbleOnSpriteAniSetting()
    {
        CheckSpriteAniType(BlockType.Marble_On, SBlockType.None);
        var animation = mImgFrameSpriteAni;
        animation.StartFrame = GameManager.Instance.mFieldUI?.GetMarbleDummyAniFrame() ?? 0;
        animation.Loop = true;
        animation.FramesPerSecond = MarbleFramesPerSecond;
        animation.Play();
    }

    /// <summary>Tints the base and frame sprites.</summary>
    public void SetBlockColor(Vector4 color)
    {
        mImgBase.Color = color;
        mImgFrameSprite.Color = color;
    }

    /// <summary>Ends the hint nudge: base scale 1; a running nudge stops and the block goes back to where it started.</summary>
    public void DisableHint()
    {
        mImgBase.Node.LocalScale = Vector3.One;
        if (!mHintTween.IsRunning) return;
        mHintTween.Kill();
        mHintTween = default;
        isHintTweening = false;
        Node.LocalPosition = mHintOriginPos;
    }

    /// <summary>Starts the shuffle shake around the block's position.</summary>
    public void StartShakeBlockObj()
    {
        mOriginalPos = Node.LocalPosition;
        mbShake = true;
    }

    /// <summary>Stops the shake and puts the block back.</summary>
    public void StopShakeBlock()
    {
        mbShake = false;
        Node.LocalPosition = mOriginalPos;
    }

    /// <summary>While shaking: a random place within 2 units of the remembered position, every frame.</summary>
    public void CheckShuffleShake()
    {
        if (mbShake) Node.LocalPosition = mOriginalPos + World.Random.InsideUnitSphere() * ShakeRadius;
    }

    // The look of a new life: base sprite of its size, opaque; no scale or turn; both sprites at their depth.
    private void ResetLook()
    {
        var full = mType is BlockType.Marble_On or BlockType.Marble_Off;
        mImgBase.SetSize(full ? FullSize : BaseSize, full ? FullSize : BaseSize);
        Node.LocalScale = Vector3.One;
        Node.LocalRotation = 0f;
        mImgBase.Alpha = 1f;
        mImgBase.Depth = SpriteDepth;
        mImgFrameSprite.Depth = SpriteDepth;
    }

    private void ShowFrameAnimation(float framesPerSecond)
    {
        CheckSpriteAniType(mType, mSType);
        // The frames of a marble of an earlier life may have left the start elsewhere.
        mImgFrameSpriteAni.StartFrame = 0;
        mImgFrameSpriteAni.FramesPerSecond = framesPerSecond;
        mImgFrameSprite.Node.SetActive(true);
    }

    private static int FrameOf(BlockType type, SBlockType stype)
    {
        var colour = GameManager.GetNormalBlockType(type);
        if (stype is SBlockType.VLine or SBlockType.HLine && colour != BlockType.Random)
        {
            var vertical = VLineFrame[GameManager.ColourIndex(colour)];
            return stype == SBlockType.VLine ? vertical : vertical - 1;
        }
        if (type is BlockType.Bomb01 or BlockType.ColorBomb && stype == SBlockType.ColorBomb) return ColorBombFrame;
        return type switch
        {
            BlockType.Marble_On => MarbleOnFrame,
            BlockType.Marble_Off => MarbleOffFrame,
            _ => -1,
        };
    }
}
