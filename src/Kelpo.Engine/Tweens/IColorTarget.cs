using System.Numerics;

namespace Kelpo.Engine.Tweens;

/// <summary>Something with a tint colour that colour tweens can drive (a widget).</summary>
public interface IColorTarget
{
    /// <summary>Red, green, blue and alpha, each 0..1.</summary>
    Vector4 Color { get; set; }
}
