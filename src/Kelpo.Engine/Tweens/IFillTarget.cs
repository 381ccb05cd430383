namespace Kelpo.Engine.Tweens;

/// <summary>Something partly drawn that fill tweens can drive (a progress bar, a radial timer).</summary>
public interface IFillTarget
{
    /// <summary>Drawn fraction, 0 (empty) to 1 (full).</summary>
    float FillAmount { get; set; }
}
