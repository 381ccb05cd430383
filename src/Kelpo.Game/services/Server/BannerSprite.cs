using System.Numerics;
using Kelpo.Engine.Rendering;

namespace Kelpo.Game.Services.Server;

/// <summary>A sprite over the whole banner picture, its pivot at the lower-left corner.</summary>
public sealed record BannerSprite(BannerImage Image)
{
    public PixelRect Rect => new(0, 0, Image.Width, Image.Height);

    public Vector2 Pivot => Vector2.Zero;
}
