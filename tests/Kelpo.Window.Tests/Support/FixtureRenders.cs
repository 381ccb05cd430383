using Kelpo.TestSupport;
namespace Kelpo.Window.Tests.Support;

/// <summary>
/// Draws fixture scenes with the Kelpo.Window.Fixtures program, one process per scene and window size,
/// and keeps each result for the rest of the test class. Files a scene loads go in <see cref="ResourceFolder"/>.
/// </summary>
public sealed class FixtureRenders : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-fixture").FullName;
    private readonly Dictionary<string, SceneRender> _renders = new();
    private readonly Dictionary<string, string> _failures = new();

    public FixtureRenders() => Directory.CreateDirectory(ResourceFolder);

    /// <summary>A resource folder searched before the shipped ones.</summary>
    public string ResourceFolder => Path.Combine(_folder, "resources");

    /// <summary>The last frame of <paramref name="scene"/> in a window of the given client size.</summary>
    public SceneRender Render(VirtualDisplay display, string scene, int width, int height)
    {
        var screen = display.Require();
        var key = $"{scene}-{width}x{height}";
        if (_renders.TryGetValue(key, out var done)) return done;
        if (_failures.TryGetValue(key, out var failure)) throw new InvalidOperationException(failure);

        var png = Path.Combine(_folder, key + ".png");
        var manifest = Path.Combine(_folder, key + ".json");
        var dll = Path.Combine(AppProcess.OutputFolder("FixturesOutput"), "Kelpo.Window.Fixtures.dll");
        var (exit, output) = AppProcess.Run(dll, screen, TimeSpan.FromSeconds(90),
            scene, "--size", $"{width}x{height}", "--screenshot", png, "--manifest", manifest, "--resources", ResourceFolder);
        if (exit != 0 || !File.Exists(png))
        {
            _failures[key] = $"The fixture scene {scene} failed (exit {exit}):\n{output}";
            throw new InvalidOperationException(_failures[key]);
        }

        var render = new SceneRender(PngImage.Read(png), SceneRender.ReadManifest(manifest));
        if ((render.Image.Width, render.Image.Height) != (width, height))
            throw new InvalidOperationException($"Asked for a {width}x{height} window, got {render.Image.Width}x{render.Image.Height}.");
        return _renders[key] = render;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
