namespace Kelpo.Engine.UI;

/// <summary>Mirroring of a sprite's picture.</summary>
[Flags]
public enum SpriteFlip
{
    None = 0,
    Horizontally = 1,
    Vertically = 2,
    Both = Horizontally | Vertically,
}
