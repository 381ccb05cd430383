using FontStashSharp;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.Resources;
using Kelpo.Engine.Services;

namespace Kelpo.Engine.MonoGame.Text;

/// <summary>
/// The game's fonts from resources/Font, as two fallback chains: text holding Hangul takes Nanum Gothic
/// before Droid Sans Fallback (which has a few Hangul syllables of its own), other text the reverse, so
/// Japanese and Chinese keep one face for their Kana and Han. Characters no font has draw as U+FFFD.
/// Sizes are rounded to whole pixels so each size's glyphs are rasterised once.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>The font files, by resource path, in the order characters are looked up for non-Korean text.</summary>
    public static readonly IReadOnlyList<string> GeneralOrder =
        ["Font/NotoSans-Regular", "Font/NotoSansThai-Regular", "Font/DroidSansFallbackFull", "Font/NanumGothic"];

    /// <summary>The order for text that holds Hangul.</summary>
    public static readonly IReadOnlyList<string> HangulOrder =
        ["Font/NotoSans-Regular", "Font/NotoSansThai-Regular", "Font/NanumGothic", "Font/DroidSansFallbackFull"];

    /// <summary>Drawn for characters that no font has.</summary>
    public const int MissingCharacter = 0xFFFD;

    private const float LargestCachedSize = 512f;

    private readonly FontSystem _general;
    private readonly FontSystem _hangul;

    private FontLibrary(FontSystem general, FontSystem hangul, long fileBytes)
    {
        _general = general;
        _hangul = hangul;
        FileBytes = fileBytes;
    }

    /// <summary>
    /// Loads the fonts from <paramref name="resources"/>. A font that is missing or unreadable is left out of
    /// the chains with one warning (its characters then fall to the others, or to U+FFFD).
    /// </summary>
    /// <exception cref="FileNotFoundException">No font at all could be loaded.</exception>
    public static FontLibrary Load(ResourceStore resources, ILog log)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(log);
        var files = new Dictionary<string, byte[]>();
        foreach (var path in GeneralOrder)
            if (resources.LoadBytes(path, ".ttf") is { } bytes) files[path] = bytes;
        var unreadable = new HashSet<string>();
        var general = Chain(GeneralOrder, files, unreadable);
        var hangul = Chain(HangulOrder, files, unreadable);
        foreach (var path in GeneralOrder)
            if (!files.ContainsKey(path) || unreadable.Contains(path))
                log.Warning($"The font {path}.ttf is missing or unreadable; text is drawn without it.");
        if (files.Count == unreadable.Count)
        {
            general.Dispose();
            hangul.Dispose();
            throw new FileNotFoundException($"No font could be loaded from the resource folders ({string.Join(", ", resources.Roots)}); the game cannot draw text.");
        }
        return new FontLibrary(general, hangul, files.Values.Sum(bytes => (long)bytes.Length));
    }

    /// <summary>The font for <paramref name="text"/> at <paramref name="pixelSize"/>, and the scale that brings its whole-pixel size to the asked one.</summary>
    public (DynamicSpriteFont Font, float Scale) Get(ReadOnlySpan<char> text, float pixelSize)
    {
        var size = Math.Clamp(MathF.Round(pixelSize), 1f, LargestCachedSize);
        var system = HasHangul(text) ? _hangul : _general;
        return (system.GetFont(size), pixelSize / size);
    }

    /// <summary>Distance between baselines at <paramref name="pixelSize"/>.</summary>
    public float LineHeight(float pixelSize)
    {
        var (font, scale) = Get("", pixelSize);
        return font.LineHeight * scale;
    }

    /// <summary>Bytes of the font files held for the rasteriser.</summary>
    public long FileBytes { get; }

    /// <summary>Bytes of the glyph atlases made so far (4 a texel).</summary>
    public long GlyphAtlasBytes => AtlasBytes(_general) + AtlasBytes(_hangul);

    private static long AtlasBytes(FontSystem system) => system.Atlases.Sum(atlas => 4L * atlas.Width * atlas.Height);

    public void Dispose()
    {
        _general.Dispose();
        _hangul.Dispose();
    }

    // The chain of the fonts in order that there are and that read; those that do not are added to unreadable.
    private static FontSystem Chain(IReadOnlyList<string> order, Dictionary<string, byte[]> files, HashSet<string> unreadable)
    {
        var system = new FontSystem(new FontSystemSettings { TextureWidth = 2048, TextureHeight = 2048 })
        {
            DefaultCharacter = MissingCharacter,
        };
        foreach (var path in order)
        {
            if (!files.TryGetValue(path, out var bytes) || unreadable.Contains(path)) continue;
            // The rasteriser trusts the file's table directory: one that points past the end would be read anyway.
            if (!FontFileCheck.IsWhole(bytes))
            {
                unreadable.Add(path);
                continue;
            }
            try
            {
                system.AddFont(bytes);
            }
            catch (Exception)
            {
                // The rasteriser reports a file that is no font with a plain Exception.
                unreadable.Add(path);
            }
        }
        return system;
    }

    private static bool HasHangul(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
            if (c is >= '\uAC00' and <= '\uD7A3' or >= '\u1100' and <= '\u11FF' or >= '\u3130' and <= '\u318F')
                return true;
        return false;
    }
}
