using System.Text;
using Kelpo.Engine;
using Kelpo.Engine.Rendering;

namespace Kelpo.Game.Tests.Support;

/// <summary>
/// Atlases loaded from their descriptions under resources/ without pictures, so a headless world knows which
/// sprite names each atlas draws.
/// </summary>
public static class PictureFreeAtlases
{
    public static void Register(World world) => world.Resources.RegisterLoader((path, bytes) =>
        new Atlas(path, new SheetSize(), AtlasDescription.Parse(Encoding.UTF8.GetString(bytes))), ".atlas");

    private sealed class SheetSize : ITexture
    {
        public int Width => 1024;

        public int Height => 1024;
    }
}
