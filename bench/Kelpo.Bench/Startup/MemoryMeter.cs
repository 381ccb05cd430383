using Kelpo.Engine.Audio;
using Kelpo.Engine.MonoGame.Host;
using Kelpo.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Kelpo.Bench.Startup;

/// <summary>
/// Once <see cref="AfterSeconds"/> have passed since the process started, reads the process's memory and what the
/// game holds, in MiB in the order of <see cref="Figures"/>; then closes the window.
/// </summary>
internal sealed class MemoryMeter(DesktopHost host) : GameComponent(host)
{
    public const double AfterSeconds = 10;

    private const double MiB = 1024 * 1024;

    public static readonly IReadOnlyList<string> Figures =
    [
        "resident", "peak resident",
        "pictures decoded (textures, 4 bytes a texel)", "glyph atlases",
        "managed heap (committed)", "  of which decoded sounds", "  of which font files",
        "code: assemblies", "code: compiled by the runtime", "code: runtime and libraries", "code: graphics driver",
        "C heap beside the textures (driver, window, runtime)",
        "everything else",
        "the machine's: driver code and C heap",
    ];

    public double[]? Measured { get; private set; }

    public override void Update(GameTime gameTime)
    {
        if (Measured != null || ChildGame.SinceProcessStart() < AfterSeconds * 1000) return;
        var resources = host.World.Resources;
        var pictures = resources.Loaded<ITexture>().Where(t => t is not IDeferredTexture { IsPrepared: false }).Sum(t => 4.0 * t.Width * t.Height);
        var sounds = resources.Loaded<AudioClip>().Sum(c => (double)c.DecodedBytes);
        var map = ProcessMemoryMap.Read();
        double managed = GC.GetGCMemoryInfo().TotalCommittedBytes;
        double atlases = host.Fonts.GlyphAtlasBytes;
        // A software renderer keeps the textures in the C heap: counted once, as pictures and atlases.
        var cHeap = Math.Max(0, CHeap.InUse() - pictures - atlases);
        double[] code = [map.Assemblies, map.CompiledCode, map.Libraries, map.GraphicsDriver];
        double[] parts = [pictures, atlases, managed, .. code, cHeap];
        Measured = [.. new double[] { map.Resident, map.PeakResident, pictures, atlases, managed, sounds, host.Fonts.FileBytes }
            .Concat(code).Append(cHeap).Append(map.Resident - parts.Sum()).Append(map.GraphicsDriver + cHeap).Select(b => b / MiB)];
        Game.Exit();
    }
}
