namespace Kelpo.Engine.Rendering;

/// <summary>A picture whose pixels are decoded when it is first drawn, or sooner through <see cref="Prepare"/>.</summary>
public interface IDeferredTexture : ITexture
{
    /// <summary>True once the pixels are decoded (or found unreadable).</summary>
    bool IsPrepared { get; }

    /// <summary>Decodes the pixels now; nothing when they are.</summary>
    void Prepare();
}
