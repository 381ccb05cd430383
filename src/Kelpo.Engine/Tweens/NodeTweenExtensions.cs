using System.Numerics;
using Kelpo.Engine.Nodes;

namespace Kelpo.Engine.Tweens;

/// <summary>
/// Tweens started from the node they animate, on its world's game tweens, so an animation reads as one line:
/// <c>block.MoveLocalBy(up, 0.03f).Then(block.MoveLocalBy(-up, 0.03f)).OnComplete(done);</c>
/// </summary>
public static class NodeTweenExtensions
{
    /// <summary>Moves the local position to <paramref name="to"/>.</summary>
    public static Tween MoveTo(this Node node, Vector3 to, float duration, Ease ease = Ease.Linear) =>
        Engine(node).Move(node, to, duration).SetEase(ease);

    /// <summary>Moves the world position to <paramref name="to"/>.</summary>
    public static Tween MoveWorldTo(this Node node, Vector3 to, float duration, Ease ease = Ease.Linear) =>
        Engine(node).MoveWorld(node, to, duration).SetEase(ease);

    /// <summary>Moves the local position by <paramref name="offset"/> from where it is when the tween begins.</summary>
    public static Tween MoveLocalBy(this Node node, Vector3 offset, float duration, Ease ease = Ease.Linear) =>
        Engine(node).MoveBy(node, offset, duration).SetEase(ease);

    /// <summary>Moves the local x to <paramref name="x"/>, leaving y and z alone.</summary>
    public static Tween MoveX(this Node node, float x, float duration, Ease ease = Ease.Linear) =>
        Engine(node).MoveAxis(node, TweenAxis.X, x, duration).SetEase(ease);

    /// <summary>Moves the local y to <paramref name="y"/>, leaving x and z alone.</summary>
    public static Tween MoveY(this Node node, float y, float duration, Ease ease = Ease.Linear) =>
        Engine(node).MoveAxis(node, TweenAxis.Y, y, duration).SetEase(ease);

    /// <summary>Scales to <paramref name="to"/>.</summary>
    public static Tween ScaleTo(this Node node, Vector3 to, float duration, Ease ease = Ease.Linear) =>
        Engine(node).Scale(node, to, duration).SetEase(ease);

    /// <summary>Rotates to <paramref name="degrees"/> about z.</summary>
    public static Tween RotateTo(this Node node, float degrees, float duration, Ease ease = Ease.Linear) =>
        Engine(node).Rotate(node, degrees, duration).SetEase(ease);

    /// <summary>Fades the node's first <see cref="IAlphaTarget"/> component to <paramref name="alpha"/>.</summary>
    public static Tween FadeTo(this Node node, float alpha, float duration, Ease ease = Ease.Linear) =>
        Engine(node).Fade(node, alpha, duration).SetEase(ease);

    /// <summary>Tints the node's first <see cref="IColorTarget"/> component to <paramref name="color"/> (rgba 0..1).</summary>
    public static Tween ColorTo(this Node node, Vector4 color, float duration, Ease ease = Ease.Linear) =>
        Engine(node).Tint(node, color, duration).SetEase(ease);

    /// <summary>Fills the node's first <see cref="IFillTarget"/> component to <paramref name="amount"/>.</summary>
    public static Tween FillTo(this Node node, float amount, float duration, Ease ease = Ease.Linear) =>
        Engine(node).Fill(node, amount, duration).SetEase(ease);

    private static TweenEngine Engine(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.World.Tweens;
    }
}
