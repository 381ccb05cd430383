using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.UI;

namespace Kelpo.Game.UI;

/// <summary>Makes the parts of UI layouts: positions and sizes are in UI units, origin at the parent, y up.</summary>
internal sealed class LayoutKit(World world, string atlasPath)
{
    // Looked up when the first sprite asks; a world that cannot load atlases (headless) gets sprites without pictures.
    private Atlas? _atlas;
    private bool _atlasLooked;

    public World World { get; } = world;

    public Node Node(string name, Node? parent, float x = 0f, float y = 0f)
    {
        var node = World.CreateNode(name, parent);
        node.LocalPosition = new Vector3(x, y, 0f);
        return node;
    }

    /// <summary>A sliced sprite of the layout's atlas.</summary>
    public Sprite Sprite(Node node, string spriteName, float width, float height)
    {
        var sprite = node.AddComponent<Sprite>();
        sprite.Atlas = Atlas();
        sprite.SpriteName = spriteName;
        sprite.Kind = SpriteKind.Sliced;
        sprite.SetSize(width, height);
        return sprite;
    }

    /// <summary>A sprite with a collider over it.</summary>
    public Sprite Button(Node node, string spriteName, float width, float height)
    {
        var sprite = Sprite(node, spriteName, width, height);
        node.AddComponent<BoxCollider>();
        return sprite;
    }

    /// <summary>A centred label that shrinks its text to fit <paramref name="width"/> x <paramref name="height"/>.</summary>
    public Label Label(Node node, float fontSize, float width, float height, Vector4 color)
    {
        var label = node.AddComponent<Label>();
        label.FontSize = fontSize;
        label.Overflow = LabelOverflow.ShrinkContent;
        label.SetSize(width, height);
        label.Color = color;
        return label;
    }

    /// <summary>The layout's atlas, for parts that draw from it themselves (particle emitters); null when none loads.</summary>
    public Atlas? Atlas()
    {
        if (_atlasLooked) return _atlas;
        _atlasLooked = true;
        return _atlas = World.Resources.HasLoader<Atlas>() ? World.Resources.Load<Atlas>(atlasPath) : null;
    }
}
