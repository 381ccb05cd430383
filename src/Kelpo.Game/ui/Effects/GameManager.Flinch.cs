using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tweens;
using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// The short scale animations of blocks when specials fire or form, as tweens owned by the block's object.
public sealed partial class GameManager
{
    public const int BombBombPangBaseDepth = 6;

    private static readonly (Vector3 Scale, float At)[] SBlockWobble =
    [
        (new Vector3(1.2f, 0.7f, 1f), 0f), (Vector3.One, 0.05f), (new Vector3(0.8f, 1.1f, 1f), 0.1f),
        (Vector3.One, 0.15f), (new Vector3(1.1f, 0.8f, 1f), 0.2f), (Vector3.One, 0.25f),
    ];

    private static readonly float[] BombBombPulse = [3.2f, 2.8f, 3.2f, 2.8f, 3.2f, 2.8f];

    /// <summary>A firing bomb swells to 2, shrinks to 1 and swells to 2 again.</summary>
    public void FlinchBlockBombpang(BlockData block)
    {
        var node = block.Node;
        node.ScaleTo(new Vector3(2f), 0.1f, Ease.OutQuad).SetOwner(node);
        node.ScaleTo(Vector3.One, 0.1f, Ease.OutQuad).SetDelay(0.1f).SetOwner(node);
        node.ScaleTo(new Vector3(2f), 0.05f, Ease.OutQuad).SetDelay(0.2f).SetOwner(node);
    }

    /// <summary>A firing line block's projectile pulses to 1.5 and back, twice.</summary>
    public void FlinchBlockScaleDouble(Node node) =>
        node.ScaleTo(new Vector3(1.5f), 0.1f, Ease.OutQuad).SetLoops(2, LoopMode.PingPong).SetOwner(node);

    /// <summary>A block that has just taken its special kind squashes and stretches back to 1.</summary>
    public void FlinchBlockScaleSBlock(BlockData block)
    {
        var node = block.Node;
        node.LocalScale = Vector3.One;
        foreach (var (scale, at) in SBlockWobble) node.ScaleTo(scale, 0.05f).SetDelay(at).SetOwner(node);
    }

    /// <summary>The grown block of two bombs pulses between 3.2 and 2.8 three times, then its picture goes under the blasts.</summary>
    public void FlinchBlockScaleBombBombPang(BlockData block)
    {
        var node = block.Node;
        for (var i = 0; i < BombBombPulse.Length; i++)
        {
            var step = node.ScaleTo(new Vector3(BombBombPulse[i], BombBombPulse[i], 1f), 0.1f).SetDelay(0.1f * i).SetOwner(node);
            if (i == BombBombPulse.Length - 1) step.OnComplete(() => block.mImgBase.Depth = BombBombPangBaseDepth);
        }
    }

    /// <summary>Cancels every tween of every listed block.</summary>
    public void StopAllBlockTween()
    {
        for (var i = 0; i < mBlockDataList.Count; i++) World.Tweens.KillOwner(mBlockDataList[i].Node, false);
    }
}
