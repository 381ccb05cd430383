using Kelpo.ArtGen.Gems;
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Specials;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Hud;

/// <summary>
/// The icons of the special a rewarded ad grants, 68 x 68, on a colourless silver gem since the colour is
/// not known yet: "BasicHorizontal", "BasicVertical", "BasicFrame" and "Icon_ColorBomb".
/// </summary>
public static class SpecialIcons
{
    private static readonly Hue Basic = Hue.Of("Basic", 0xFFFFFFFF, 0xFFD0D8EA, 0xFF8A94B4, 0xFF3C4462, 0xFFFFFFFF);

    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("BasicHorizontal", GemCut.Size, GemCut.Size, c => Lined(c, Line.Horizontal)),
        new("BasicVertical", GemCut.Size, GemCut.Size, c => Lined(c, Line.Vertical)),
        new("BasicFrame", GemCut.Size, GemCut.Size, c => BombForm.Paint(c, Basic, GemCut.Square())),
        new("Icon_ColorBomb", GemCut.Size, GemCut.Size, c => ColorBombPainter.Paint(c, 20f, 0.6f)),
    ];

    private static void Lined(SKCanvas c, Line line)
    {
        // Painted on the round-cornered square cut, the plainest silhouette.
        var cut = GemCut.Square();
        GemPainter.Paint(c, Basic, cut, glint: false);
        Stripes.Paint(c, Basic, cut, line, null);
    }
}
