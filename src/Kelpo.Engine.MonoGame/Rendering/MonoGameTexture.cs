using Kelpo.Engine.Rendering;
using Kelpo.Engine.Services;
using Microsoft.Xna.Framework.Graphics;

namespace Kelpo.Engine.MonoGame.Rendering;

/// <summary>
/// A MonoGame texture as the UI sees it. Its pixels are premultiplied by alpha. One read from a PNG decodes it when
/// first drawn (or prepared), so a sheet loaded for objects that wait in a pool holds no pixels until they show; with
/// a way to read the file again it holds not even the file's bytes until then.
/// </summary>
public sealed class MonoGameTexture : IDeferredTexture, IDisposable
{
    // The largest side decoded on first use; larger files are decoded at once, so the device's refusal shows at load.
    private const int LargestDeferredSide = 4096;

    private readonly GraphicsDevice? _device;
    private readonly ILog? _log;
    private readonly string _name = "";
    private PendingPicture? _pending;
    private Texture2D? _texture;

    /// <summary>Wraps <paramref name="texture"/>; disposing this disposes it.</summary>
    public MonoGameTexture(Texture2D texture)
    {
        _texture = texture ?? throw new ArgumentNullException(nameof(texture));
        (Width, Height) = (texture.Width, texture.Height);
    }

    private MonoGameTexture(GraphicsDevice device, PendingPicture pending, string name, ILog? log)
    {
        (_device, _pending, Width, Height, _name, _log) = (device, pending, pending.Width, pending.Height, name, log);
    }

    /// <summary>The GPU texture, decoded now when it was not yet.</summary>
    public Texture2D Texture
    {
        get
        {
            Prepare();
            return _texture!;
        }
    }

    public int Width { get; }

    public int Height { get; }

    public bool IsPrepared => _pending == null;

    /// <summary>
    /// A PNG read whole, decoded on first use; a file that is no PNG, or too large, is decoded at once (MonoGame
    /// reads other formats too). With <paramref name="reread"/> the bytes are let go until then and read again
    /// with it. A PNG whose pixels turn out unreadable, or that is gone or another size when read again, is named
    /// in <paramref name="log"/> and draws nothing.
    /// </summary>
    public static MonoGameTexture FromBytes(GraphicsDevice device, byte[] bytes, string name = "", ILog? log = null, Func<byte[]?>? reread = null)
    {
        ArgumentNullException.ThrowIfNull(device);
        ArgumentNullException.ThrowIfNull(bytes);
        if (PngHeader.TryReadSize(bytes, out var width, out var height) && width <= LargestDeferredSide && height <= LargestDeferredSide)
            return new MonoGameTexture(device, new PendingPicture(bytes, width, height, reread), name, log);
        return new MonoGameTexture(Decode(device, bytes));
    }

    /// <summary>A texture of one white pixel, for untextured quads.</summary>
    public static MonoGameTexture White(GraphicsDevice device)
    {
        var texture = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        texture.SetData(new[] { Microsoft.Xna.Framework.Color.White });
        return new MonoGameTexture(texture);
    }

    public void Prepare()
    {
        if (_pending is not { } pending) return;
        _pending = null;
        try
        {
            _texture = Decode(_device!, pending.Take());
        }
        catch (Exception e)
        {
            // The decoder reports damaged data with plain exceptions.
            _log?.Warning($"The picture {_name}.png cannot be read ({e.Message}); it draws nothing.");
            _texture = new Texture2D(_device!, 1, 1, false, SurfaceFormat.Color);
            _texture.SetData(new[] { Microsoft.Xna.Framework.Color.Transparent });
        }
    }

    public void Dispose()
    {
        _pending = null;
        _texture?.Dispose();
    }

    private static Texture2D Decode(GraphicsDevice device, byte[] bytes)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        return Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
    }
}
