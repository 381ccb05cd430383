/*
 * Compares the list of sprite names with the committed atlas descriptions and the sizes of their
 * PNG sheets. The list and the sheets are loaded once into static fields, which the tests share
 * and only read. Except for the fixed block sizes, the tests gather their faults before asserting,
 * so one failing run names them all.
 */
using Kelpo.Engine.Rendering;

namespace Kelpo.Game.Tests.Art;

/// <summary>
/// The committed atlases against SpriteNames.txt: every sprite the game asks for is there, nothing stale is,
/// and the sheets are sound.
/// </summary>
public class AtlasContentTests
{
    private static readonly ExpectedSprites Expected = ExpectedSprites.Load();

    /// <summary>
    /// Load gives null when the .atlas or .png file is absent, and OfType drops the nulls. Static
    /// initialisers run in textual order, so Expected must stay above this field.
    /// </summary>
    private static readonly IReadOnlyList<AtlasSheet> Sheets =
        Expected.Atlases.Select(AtlasSheet.Load).OfType<AtlasSheet>().ToList();

    [Fact]
    public void Every_listed_sprite_resolves_in_its_atlas()
    {
        var missing = new List<string>();
        foreach (var atlas in Expected.Atlases)
        {
            var sheet = Sheets.FirstOrDefault(s => s.Path == atlas);
            if (sheet == null)
            {
                // One line stands for the whole atlas; without the skip there would be no sheet to
                // look names up in.
                missing.Add($"{atlas}: the atlas itself (.atlas and .png)");
                continue;
            }
            var names = sheet.Sprites.Select(s => s.Name).ToHashSet(StringComparer.Ordinal);
            missing.AddRange(Expected.Sections[atlas].Where(n => !names.Contains(n)).Select(n => $"{atlas}: {n}"));
        }
        Assert.True(missing.Count == 0, $"{missing.Count} sprites missing:\n" + string.Join('\n', missing));
    }

    [Fact]
    public void Every_listed_texture_exists()
    {
        // The list must have a Texture section, even an empty one, or the indexer throws.
        var missing = Expected.Sections[ExpectedSprites.TextureSection]
            .Where(path => !File.Exists(AtlasSheet.FileOf(path, ".png"))).ToList();
        Assert.True(missing.Count == 0, "Textures missing:\n" + string.Join('\n', missing));
    }

    [Fact]
    public void Every_sprite_in_an_atlas_is_listed()
    {
        var unlisted = Sheets.SelectMany(sheet =>
        {
            // The sheets were loaded from the list's own headers, so this key exists. An atlas on
            // disk without a header in the list is not looked at.
            var listed = Expected.Sections[sheet.Path].ToHashSet(StringComparer.Ordinal);
            return sheet.Sprites.Where(s => !listed.Contains(s.Name)).Select(s => $"{sheet.Path}: {s.Name}");
        }).ToList();
        Assert.True(unlisted.Count == 0, "Sprites not in SpriteNames.txt:\n" + string.Join('\n', unlisted));
    }

    [Fact]
    public void A_sprite_name_belongs_to_one_atlas_only()
    {
        // Grouping is by name over all sheets, so a name repeated within one atlas would fail too,
        // with its path shown twice.
        var shared = Sheets.SelectMany(s => s.Sprites.Select(sprite => (sprite.Name, s.Path)))
            .GroupBy(p => p.Name).Where(g => g.Count() > 1)
            .Select(g => $"{g.Key}: {string.Join(", ", g.Select(p => p.Path))}").ToList();
        Assert.True(shared.Count == 0, "Names in more than one atlas:\n" + string.Join('\n', shared));
    }

    [Fact]
    public void Sheets_are_at_most_2048_square_and_sprites_lie_inside_them_without_overlapping()
    {
        var faults = new List<string>();
        foreach (var sheet in Sheets)
        {
            if (sheet.Width > 2048 || sheet.Height > 2048)
                faults.Add($"{sheet.Path}: sheet {sheet.Width}x{sheet.Height}");
            foreach (var s in sheet.Sprites.Where(s => s.Rect.Right > sheet.Width || s.Rect.Bottom > sheet.Height))
                faults.Add($"{sheet.Path}: {s.Name} reaches outside the sheet");
            var sprites = sheet.Sprites.ToList();
            // Starting j after i compares each pair once and keeps a sprite from being tested
            // against itself.
            for (var i = 0; i < sprites.Count; i++)
                for (var j = i + 1; j < sprites.Count; j++)
                    if (Overlap(sprites[i].Rect, sprites[j].Rect))
                        faults.Add($"{sheet.Path}: {sprites[i].Name} overlaps {sprites[j].Name}");
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void Sliced_sprites_keep_a_stretchable_middle()
    {
        // Opposite borders are summed along each axis, X with Z and Y with W. A sprite 20 wide
        // with side borders of 10 and 10 fails, as no column is left between them.
        var faults = Sheets.SelectMany(sheet => sheet.Sprites
            .Where(s => s.Border.X + s.Border.Z >= s.Rect.Width || s.Border.Y + s.Border.W > s.Rect.Height)
            .Select(s => $"{sheet.Path}: {s.Name} {s.Rect.Width}x{s.Rect.Height} with borders {s.Border}")).ToList();
        Assert.True(faults.Count == 0, "Borders that leave nothing to stretch:\n" + string.Join('\n', faults));
    }

    [Fact]
    public void Block_sprites_are_68_square_marbles_and_frames_75()
    {
        // Single throws when the atlas was not loaded, so this test cannot pass for want of a
        // sheet; the dictionary likewise throws on a name that is absent or repeated.
        var blocks = Sheets.Single(s => s.Path == "Atlas/Blocks").Sprites.ToDictionary(s => s.Name);
        foreach (var gem in new[] { "Red", "Orange", "Yellow", "Green", "Blue", "Purple", "RedVertical", "PurpleFrame", "ColorBomb" })
            Assert.Equal((68, 68), (blocks[gem].Rect.Width, blocks[gem].Rect.Height));
        foreach (var marble in new[] { "Marble_On", "Marble_Off" })
            Assert.Equal((75, 75), (blocks[marble].Rect.Width, blocks[marble].Rect.Height));
        Assert.All(Sheets.Single(s => s.Path == "Atlas/BlockFrames").Sprites,
            s => Assert.Equal((75, 75), (s.Rect.Width, s.Rect.Height)));
    }

    /// <summary>
    /// Rectangles must cross on both axes to overlap. The strict comparisons let neighbours touch:
    /// a sprite ending at 68 and one starting at 68 share no pixel, since 68 &lt; 68 is false.
    /// </summary>
    private static bool Overlap(PixelRect a, PixelRect b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
