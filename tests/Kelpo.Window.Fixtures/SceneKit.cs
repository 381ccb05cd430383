using System.Globalization;
using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.MonoGame.Host;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.Services;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Window.Fixtures;

/// <summary>Builds fixture widgets under a UI root; positions are UI units (origin at the centre, y up).</summary>
internal sealed class SceneKit
{
    private readonly DesktopHost _host;

    public SceneKit(DesktopHost host)
    {
        _host = host;
        Root = World.CreateNode("UI Root");
        Root.LocalScale = new Vector3(1f / ScreenFit.UnitsPerWorldUnit);
    }

    public World World => _host.World;

    public Node Root { get; }

    public ITextMeasurer Measurer => _host.UI.Measurer;

    public static Vector4 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    public Node Node(string name, float x, float y, Node? parent = null)
    {
        var node = World.CreateNode(name, parent ?? Root);
        node.LocalPosition = new Vector3(x, y, 0f);
        return node;
    }

    public Panel Panel(string name, int depth, Node? parent = null)
    {
        var panel = Node(name, 0, 0, parent).AddComponent<Panel>();
        panel.Depth = depth;
        return panel;
    }

    /// <summary>A plain quad of <paramref name="color"/> centred on (x, y).</summary>
    public TextureWidget Quad(Node parent, Vector4 color, float x, float y, float width, float height, int depth = 0)
    {
        var quad = Node("Quad", x, y, parent).AddComponent<TextureWidget>();
        quad.Color = color;
        quad.SetSize(width, height);
        quad.Depth = depth;
        return quad;
    }

    /// <summary>A sprite of <paramref name="atlas"/> centred on (x, y) at its sheet size.</summary>
    public Sprite Sprite(Node parent, Atlas atlas, string name, float x, float y)
    {
        var sprite = Node(name, x, y, parent).AddComponent<Sprite>();
        sprite.Atlas = atlas;
        sprite.SpriteName = name;
        sprite.MakePixelPerfect();
        return sprite;
    }

    /// <summary>
    /// The game bound to the window in the language of <paramref name="culture"/>, its tables loaded, its templates
    /// registered and its popup root in place.
    /// </summary>
    private const int TableLoadFramesAtMost = 3000;

    public GameManager StartGame(string culture)
    {
        GameManager.Bind(new GameContext(World, systemLanguage: new Language(CultureInfo.GetCultureInfo(culture))));
        UITemplates.Register(World);
        PersistentRoots.Ensure(World);
        var gm = GameManager.Instance;
        // The map table's cell files load a few a frame: the shipped stages take some hundreds of frames.
        for (var i = 0; i < TableLoadFramesAtMost && !gm.CompliteLoad && gm.LoadError == null; i++) World.Step(1f / 60f);
        if (!gm.CompliteLoad) throw new InvalidOperationException($"The tables did not load: {gm.LoadError}");
        gm.mPopupRoot = World.FindRoot(PersistentRoots.PopupRootName);
        return gm;
    }

    /// <summary>A left-aligned label whose top-left corner is at (x, y).</summary>
    public Label Label(Node parent, string text, float x, float y, float fontSize)
    {
        var label = Node("Label", x, y, parent).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = TextAlignment.Left;
        label.Pivot = new Vector2(0f, 1f);
        label.Layout(Measurer);
        return label;
    }

    private sealed class Language(CultureInfo culture) : ISystemLanguage
    {
        public CultureInfo Culture { get; } = culture;
    }
}
