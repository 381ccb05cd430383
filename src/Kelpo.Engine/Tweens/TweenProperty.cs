/*
 * Maps a tween's kind to the node property, target member or callback it drives, carrying each
 * value in a Vector4 with unused components at zero. TweenRunner calls Read once as a tween
 * begins, unless a start value was set, and Write each time it applies a value; Tween.From checks
 * its argument against Width. The casts rely on TweenEngine pairing each kind with a matching node
 * or target, so a new kind needs a case in all three switches and a start method that fills the
 * right field.
 */
using System.Numerics;

namespace Kelpo.Engine.Tweens;

/// <summary>Reads and writes the property a tween drives.</summary>
internal static class TweenProperty
{
    /// <summary>The property's current value, read when a tween begins without an explicit start value.</summary>
    public static Vector4 Read(TweenState s) => s.Kind switch
    {
        TweenKind.LocalPosition => new Vector4(s.Node!.LocalPosition, 0f),
        TweenKind.WorldPosition => new Vector4(s.Node!.WorldPosition, 0f),
        TweenKind.LocalAxis => new Vector4(AxisOf(s.Node!.LocalPosition, s.Axis), 0f, 0f, 0f),
        TweenKind.Scale => new Vector4(s.Node!.LocalScale, 0f),
        TweenKind.Rotation => new Vector4(s.Node!.LocalRotation, 0f, 0f, 0f),
        TweenKind.Alpha => new Vector4(((IAlphaTarget)s.Target!).Alpha, 0f, 0f, 0f),
        TweenKind.Color => ((IColorTarget)s.Target!).Color,
        TweenKind.Fill => new Vector4(((IFillTarget)s.Target!).FillAmount, 0f, 0f, 0f),
        _ => s.From,
    };

    /// <summary>
    /// Exceptions from a setter or value callback pass through to TweenRunner.Apply, which reports
    /// them. Call has no case because a delayed call has no value to write.
    /// </summary>
    public static void Write(TweenState s, Vector4 v)
    {
        switch (s.Kind)
        {
            case TweenKind.LocalPosition:
                s.Node!.LocalPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenKind.WorldPosition:
                s.Node!.WorldPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenKind.LocalAxis:
                // Only the one axis is written, so an x tween and a y tween on one node do not fight.
                s.Node!.LocalPosition = WithAxis(s.Node.LocalPosition, s.Axis, v.X);
                break;
            case TweenKind.Scale:
                s.Node!.LocalScale = new Vector3(v.X, v.Y, v.Z);
                break;
            // The angle is written unwrapped, so a tween from 0 to 360 passes 180 halfway and
            // turns fully.
            case TweenKind.Rotation:
                s.Node!.LocalRotation = v.X;
                break;
            case TweenKind.FloatValue:
                ((Action<float>)s.Target!)(v.X);
                break;
            case TweenKind.VectorValue:
                ((Action<Vector3>)s.Target!)(new Vector3(v.X, v.Y, v.Z));
                break;
            case TweenKind.Alpha:
                ((IAlphaTarget)s.Target!).Alpha = v.X;
                break;
            case TweenKind.Color:
                ((IColorTarget)s.Target!).Color = v;
                break;
            case TweenKind.Fill:
                ((IFillTarget)s.Target!).FillAmount = v.X;
                break;
        }
    }

    /// <summary>How many components of the <see cref="Vector4"/> the kind uses: 1, 3 or 4 (0 for a delayed call).</summary>
    public static int Width(TweenKind kind) => kind switch
    {
        TweenKind.LocalPosition or TweenKind.WorldPosition or TweenKind.Scale or TweenKind.VectorValue => 3,
        TweenKind.Color => 4,
        TweenKind.Call => 0,
        _ => 1,
    };

    private static float AxisOf(Vector3 p, TweenAxis axis) => axis switch
    {
        TweenAxis.X => p.X,
        TweenAxis.Y => p.Y,
        _ => p.Z,
    };

    /// <summary>
    /// Works on a copy of the position read at write time, so the other two axes keep whatever
    /// another tween wrote earlier in the same update.
    /// </summary>
    private static Vector3 WithAxis(Vector3 p, TweenAxis axis, float value) => axis switch
    {
        TweenAxis.X => p with { X = value },
        TweenAxis.Y => p with { Y = value },
        _ => p with { Z = value },
    };
}
