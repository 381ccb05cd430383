using System.Text;
using Kelpo.Engine.MonoGame.Rendering;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.Resources;
using Kelpo.Engine.Services;
using Microsoft.Xna.Framework.Graphics;

namespace Kelpo.Engine.MonoGame.Resources;

/// <summary>Teaches a resource store to load pictures and atlases onto a graphics device.</summary>
public static class MonoGameResourceLoaders
{
    /// <summary>
    /// Registers <see cref="ITexture"/> from ".png" files and <see cref="Atlas"/> from ".atlas"
    /// descriptions with the ".png" sheet of the same path. A picture is decoded when first drawn; one that
    /// cannot be decoded then is named in <paramref name="log"/>.
    /// </summary>
    public static void Register(ResourceStore resources, GraphicsDevice device, ILog? log = null)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(device);
        // An undrawn picture reads its file again when first drawn rather than holding its bytes till then.
        resources.RegisterLoader<ITexture>((path, bytes) =>
            MonoGameTexture.FromBytes(device, bytes, path, log, reread: () => resources.LoadBytes(path, ".png")), ".png");
        resources.RegisterLoader<Atlas>((path, bytes) =>
        {
            var sprites = AtlasDescription.Parse(Encoding.UTF8.GetString(bytes));
            var sheet = resources.Load<ITexture>(path)
                ?? throw new FileNotFoundException($"The atlas {path} has no sheet {path}.png.");
            foreach (var sprite in sprites)
                if (sprite.Rect.Right > sheet.Width || sprite.Rect.Bottom > sheet.Height)
                    throw new FormatException($"The sprite \"{sprite.Name}\" of atlas {path} lies outside its {sheet.Width}x{sheet.Height} sheet.");
            return new Atlas(path, sheet, sprites);
        }, ".atlas");
    }
}
