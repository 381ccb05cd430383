namespace Kelpo.Engine.Tweens;

/// <summary>Something with an opacity that alpha tweens can drive (a widget).</summary>
public interface IAlphaTarget
{
    /// <summary>Opacity, 0 (invisible) to 1 (opaque).</summary>
    float Alpha { get; set; }
}
