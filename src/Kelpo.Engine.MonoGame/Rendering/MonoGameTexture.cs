using Kelpo.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Kelpo.Engine.MonoGame.Rendering;

/// <summary>A MonoGame texture as the UI sees it. Its pixels are premultiplied by alpha.</summary>
public sealed class MonoGameTexture : ITexture, IDisposable
{
    /// <summary>Wraps <paramref name="texture"/>; disposing this disposes it.</summary>
    public MonoGameTexture(Texture2D texture) => Texture = texture ?? throw new ArgumentNullException(nameof(texture));

    /// <summary>The GPU texture.</summary>
    public Texture2D Texture { get; }

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    /// <summary>Decodes a PNG (or any format MonoGame reads) and premultiplies its alpha.</summary>
    public static MonoGameTexture FromBytes(GraphicsDevice device, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(device);
        ArgumentNullException.ThrowIfNull(bytes);
        using var stream = new MemoryStream(bytes, writable: false);
        return new MonoGameTexture(Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha));
    }

    /// <summary>A texture of one white pixel, for untextured quads.</summary>
    public static MonoGameTexture White(GraphicsDevice device)
    {
        var texture = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        texture.SetData(new[] { Microsoft.Xna.Framework.Color.White });
        return new MonoGameTexture(texture);
    }

    public void Dispose() => Texture.Dispose();
}
