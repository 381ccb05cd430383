using System.Text;
using System.Numerics;
using static Kelpo.Window.Fixtures.SceneKit;

namespace Kelpo.Window.Fixtures.Scenes;

/// <summary>
/// One label per language, then every distinct character of those lines alone in a cell, led by a
/// cell holding an unassigned code point (what a character no font has looks like), then an outlined
/// and shadowed label and a gradient one, all drawn after large glyphs that take the first glyph atlas pages.
/// Drawn at 720 x 1280, where one UI unit is one pixel.
/// </summary>
internal static class LanguagesScene
{
    /// <summary>A code point no font maps.</summary>
    public const string Unassigned = "\u0378";

    private const string FillerText = "ABCDEFGHJKMNOPQRSUVWXYZ";
    private const float FillerSize = 480;

    private const int Columns = 16;
    private const float CellWidth = 44, CellHeight = 48;

    public static void Build(SceneKit kit, Manifest manifest)
    {
        var panel = kit.Panel("Languages", 0);
        var white = Rgb(255, 255, 255);

        // Glyphs of a large size, drawn all but transparent, fill the first pages of the glyph atlas, so the
        // text below is drawn from the later pages.
        var filler = kit.Label(panel.Node, FillerText, -340, 600, FillerSize);
        filler.Color = new Vector4(1f, 1f, 1f, 0.002f);

        for (var i = 0; i < LanguageSamples.All.Length; i++)
        {
            var (language, text) = LanguageSamples.All[i];
            var top = 620f - 40f * i;
            kit.Label(panel.Node, text, -340, top, 28).Color = white;
            manifest.Add("line:" + language, text, 360 - 350, 640 - top, 700, 40);
        }

        var characters = new List<string> { Unassigned };
        foreach (var (_, text) in LanguageSamples.All)
            foreach (var rune in text.EnumerateRunes())
                if (!Rune.IsWhiteSpace(rune) && !characters.Contains(rune.ToString()))
                    characters.Add(rune.ToString());

        for (var i = 0; i < characters.Count; i++)
        {
            var left = -352f + i % Columns * CellWidth;
            var top = 40f - i / Columns * CellHeight;
            kit.Label(panel.Node, characters[i], left + 12, top - 6, 28).Color = white;
            manifest.Add(i == 0 ? "missing" : "glyph", characters[i], 360 + left, 640 - top, CellWidth, CellHeight);
        }

        var outlined = kit.Label(panel.Node, "Kelpo", -340, -440, 64);
        outlined.Color = white;
        outlined.OutlineWidth = 3;
        outlined.OutlineColor = Rgb(0, 255, 0);
        outlined.ShadowOffset = new Vector2(8, -8);
        outlined.ShadowColor = Rgb(0, 0, 255);
        manifest.Add("outlined", outlined.Text, 360 - 350, 640 + 430, outlined.Width + 30, outlined.Height + 30);

        var gradient = kit.Label(panel.Node, "HHHH", 40, -440, 96);
        gradient.Gradient = true;
        gradient.GradientTop = Rgb(255, 0, 0);
        gradient.GradientBottom = Rgb(0, 0, 255);
        manifest.Add("gradient", gradient.Text, 360 + 40, 640 + 440, gradient.Width, gradient.Height);
    }
}
