using Kelpo.ArtGen.Gems;
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;

namespace Kelpo.ArtGen.Specials;

/// <summary>
/// The still line gems, "RedVertical" ... "PurpleHorizontal". On the board these blocks play their frame
/// sets instead; the stills serve projectiles, effects and goal icons.
/// </summary>
public static class LineForms
{
    public static IEnumerable<SpriteArt> Sprites() =>
        from hue in Palette.Gems
        from line in new[] { Line.Vertical, Line.Horizontal }
        select new SpriteArt(hue.Name + line, GemCut.Size, GemCut.Size, c =>
        {
            GemPainter.Paint(c, hue, glint: false);
            Stripes.Paint(c, hue, line, null);
        });
}
