using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;

namespace Kelpo.ArtGen.Gems;

/// <summary>The six plain gems, named by their colour ("Red" ... "Purple").</summary>
public static class GemArt
{
    public static IEnumerable<SpriteArt> Sprites() =>
        Palette.Gems.Select(hue => new SpriteArt(hue.Name, GemCut.Size, GemCut.Size, c => GemPainter.Paint(c, hue)));
}
