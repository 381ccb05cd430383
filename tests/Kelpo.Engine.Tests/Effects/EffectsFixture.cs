using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.Services;
using Kelpo.Engine.Tests.UI;
using Kelpo.Engine.UI;

namespace Kelpo.Engine.Tests.Effects;

/// <summary>
/// A seeded world drawn into a <see cref="RecordingRenderer"/> through the UI's draw order, in a 720 x 1280
/// window: 640 pixels per world unit, world origin at the window's centre, y up.
/// </summary>
internal sealed class EffectsFixture
{
    public const float PixelsPerWorldUnit = 640f;

    public EffectsFixture(int seed = 7)
    {
        World = new World(new WorldOptions { RethrowErrors = true, Random = new SeededRandom(seed), Log = new MemoryLog(), ResourceRoots = [] });
        UI = new UISystem(World, new FakeInputDevice { WindowSize = Renderer.WindowSize }, new MonospaceMeasurer()).Install();
    }

    public World World { get; }
    public UISystem UI { get; }
    public RecordingRenderer Renderer { get; } = new();
    public FakeTexture White { get; } = new(1, 1);

    public Node Node(string name, Node? parent = null, float scale = 1f)
    {
        var node = World.CreateNode(name, parent);
        node.LocalScale = new Vector3(scale, scale, 1f);
        return node;
    }

    public List<DrawnQuad> Draw()
    {
        UI.Draw(Renderer, White);
        return Renderer.Quads;
    }

    /// <summary>A window pixel as a world position.</summary>
    public static Vector2 ToWorld(Vector2 pixel) => new((pixel.X - 360f) / PixelsPerWorldUnit, (640f - pixel.Y) / PixelsPerWorldUnit);
}
