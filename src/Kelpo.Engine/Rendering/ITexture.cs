namespace Kelpo.Engine.Rendering;

/// <summary>A picture the renderer can draw; made by the backend (or a headless stand-in).</summary>
public interface ITexture
{
    /// <summary>Width in pixels.</summary>
    int Width { get; }

    /// <summary>Height in pixels.</summary>
    int Height { get; }
}
