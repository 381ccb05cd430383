using Kelpo.ArtGen.Gems;
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;

namespace Kelpo.ArtGen.Obstacles;

/// <summary>
/// The pots: "DisBlock" and the tougher "DisBlock_Lv2" ... "DisBlock_Lv4", and the coloured pots
/// "DisBlock_Red" ... "DisBlock_Purple" that only a match of their colour breaks.
/// </summary>
public static class Pots
{
    public static IEnumerable<SpriteArt> Sprites()
    {
        yield return new SpriteArt("DisBlock", GemCut.Size, GemCut.Size, c => PotPainter.Paint(c, Palette.Clay, 0, null));
        for (var level = 2; level <= 4; level++)
        {
            var bands = level - 1;
            yield return new SpriteArt($"DisBlock_Lv{level}", GemCut.Size, GemCut.Size, c => PotPainter.Paint(c, Palette.Clay, bands, null));
        }
        foreach (var hue in Palette.Gems)
            yield return new SpriteArt("DisBlock_" + hue.Name, GemCut.Size, GemCut.Size, c => PotPainter.Paint(c, hue, 0, hue));
    }
}
