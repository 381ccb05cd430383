namespace Kelpo.Engine.Rendering;

/// <summary>A sheet picture and its sprites by name.</summary>
public sealed class Atlas
{
    private readonly Dictionary<string, AtlasSprite> _sprites;

    public Atlas(string name, ITexture texture, IEnumerable<AtlasSprite> sprites)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentNullException.ThrowIfNull(sprites);
        Name = name;
        Texture = texture;
        _sprites = new Dictionary<string, AtlasSprite>(StringComparer.Ordinal);
        foreach (var sprite in sprites)
            if (!_sprites.TryAdd(sprite.Name, sprite))
                throw new ArgumentException($"Atlas {name} names the sprite \"{sprite.Name}\" twice.", nameof(sprites));
    }

    /// <summary>The atlas's resource path.</summary>
    public string Name { get; }

    /// <summary>The sheet.</summary>
    public ITexture Texture { get; }

    /// <summary>All sprite names.</summary>
    public IEnumerable<string> SpriteNames => _sprites.Keys;

    /// <summary>The sprite of that name, or null.</summary>
    public AtlasSprite? Find(string name) => _sprites.GetValueOrDefault(name);
}
