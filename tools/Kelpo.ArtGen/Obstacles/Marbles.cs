using Kelpo.ArtGen.Sheets;

namespace Kelpo.ArtGen.Obstacles;

/// <summary>The marble blocks "Marble_On" and "Marble_Off", at 75 x 75 like their frame sets.</summary>
public static class Marbles
{
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("Marble_On", MarblePainter.Size, MarblePainter.Size, c => MarblePainter.Paint(c, true, 0f, 0.5f)),
        new("Marble_Off", MarblePainter.Size, MarblePainter.Size, c => MarblePainter.Paint(c, false, 0f, 0f)),
    ];
}
