using Microsoft.Xna.Framework.Graphics;

namespace Kelpo.Engine.MonoGame.Host;

/// <summary>Reads the back buffer and writes it as a PNG, for tests and bug reports.</summary>
public static class Screenshot
{
    /// <summary>Saves the current back buffer to <paramref name="path"/>.</summary>
    public static void Save(GraphicsDevice device, string path)
    {
        ArgumentNullException.ThrowIfNull(device);
        var width = device.PresentationParameters.BackBufferWidth;
        var height = device.PresentationParameters.BackBufferHeight;
        var pixels = new uint[width * height];
        device.GetBackBufferData(pixels);
        using var texture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        texture.SetData(pixels);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        texture.SaveAsPng(file, width, height);
    }
}
