using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.Resources;
using Kelpo.Engine.Services;

namespace Kelpo.Engine.MonoGame.Text;

/// <summary>
/// The game's fonts from resources/Font, as two fallback chains: text holding Hangul takes Nanum Gothic
/// before Droid Sans Fallback (which has a few Hangul syllables of its own), other text the reverse, so
/// Japanese and Chinese keep one face for their Kana and Han. Characters no font has draw as U+FFFD.
/// Sizes are rounded to whole pixels so each size's glyphs are rasterised once. The two large fallback faces are
/// read only once some text holds a character that Noto Sans and Noto Sans Thai both lack, so a game in a language
/// those cover never holds them.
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

    // The side of a glyph atlas page: 4 MiB each, a page more once one is full; large enough for a glyph of
    // the largest cached size.
    private const int AtlasPageSide = 1024;

    // The faces every chain starts with, read at once; the rest of each order is read on first need.
    private const int PrimaryCount = 2;

    // Reads the first faces a second time for their character maps (the chains' own readings are out of reach).
    private static readonly StbTrueTypeSharpLoader CharacterMapLoader = new(new StbTrueTypeSharpSettings());

    private readonly ResourceStore _resources;
    private readonly ILog _log;
    private readonly Chain _general;
    private readonly Chain _hangul;
    private readonly List<IFontSource> _primaries;
    private readonly Dictionary<string, byte[]?> _fallbackFiles = new();
    private readonly HashSet<string> _fallbacksAvailable;
    private readonly long _primaryBytes;

    private FontLibrary(ResourceStore resources, ILog log, Dictionary<string, (byte[] File, IFontSource Source)> primaries, HashSet<string> fallbacksAvailable)
    {
        _resources = resources;
        _log = log;
        _fallbacksAvailable = fallbacksAvailable;
        _primaryBytes = primaries.Values.Sum(font => (long)font.File.Length);
        _primaries = primaries.Values.Select(font => font.Source).ToList();
        var primaryFiles = primaries.ToDictionary(font => font.Key, font => font.Value.File);
        _general = new Chain(GeneralOrder, primaryFiles);
        _hangul = new Chain(HangulOrder, primaryFiles);
    }

    /// <summary>
    /// Loads the fonts from <paramref name="resources"/>. A font that is missing or unreadable is left out of
    /// the chains with one warning (its characters then fall to the others, or to U+FFFD); a fallback face is
    /// checked by its table directory now and read when first needed.
    /// </summary>
    /// <exception cref="FileNotFoundException">No font at all could be loaded.</exception>
    public static FontLibrary Load(ResourceStore resources, ILog log)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(log);
        var primaries = new Dictionary<string, (byte[], IFontSource)>();
        var fallbacks = new HashSet<string>();
        foreach (var path in GeneralOrder)
        {
            var readable = IsPrimary(path)
                ? resources.LoadBytes(path, ".ttf") is { } bytes && Source(bytes) is { } source && primaries.TryAdd(path, (bytes, source))
                : HeadIsWhole(resources.Locate(path, ".ttf")) && fallbacks.Add(path);
            if (!readable) log.Warning(Unreadable(path));
        }
        if (primaries.Count + fallbacks.Count == 0)
            throw new FileNotFoundException($"No font could be loaded from the resource folders ({string.Join(", ", resources.Roots)}); the game cannot draw text.");
        var library = new FontLibrary(resources, log, primaries, fallbacks);
        // Without a first face every character needs the fallbacks.
        if (primaries.Count == 0)
        {
            library.AddFallbacks(library._general);
            library.AddFallbacks(library._hangul);
        }
        return library;
    }

    /// <summary>The font for <paramref name="text"/> at <paramref name="pixelSize"/>, and the scale that brings its whole-pixel size to the asked one.</summary>
    public (DynamicSpriteFont Font, float Scale) Get(ReadOnlySpan<char> text, float pixelSize)
    {
        var size = Math.Clamp(MathF.Round(pixelSize), 1f, LargestCachedSize);
        var chain = HasHangul(text) ? _hangul : _general;
        if (!chain.FallbacksAdded && !PrimariesCover(text)) AddFallbacks(chain);
        return (chain.System.GetFont(size), pixelSize / size);
    }

    /// <summary>Distance between baselines at <paramref name="pixelSize"/>.</summary>
    public float LineHeight(float pixelSize)
    {
        var (font, scale) = Get("", pixelSize);
        return font.LineHeight * scale;
    }

    /// <summary>Bytes of the font files held for the rasteriser.</summary>
    public long FileBytes => _primaryBytes + _fallbackFiles.Values.Sum(bytes => (long)(bytes?.Length ?? 0));

    /// <summary>Bytes of the glyph atlases made so far (4 a texel).</summary>
    public long GlyphAtlasBytes => AtlasBytes(_general.System) + AtlasBytes(_hangul.System);

    private static long AtlasBytes(FontSystem system) => system.Atlases.Sum(atlas => 4L * atlas.Width * atlas.Height);

    public void Dispose()
    {
        _general.System.Dispose();
        _hangul.System.Dispose();
        foreach (var source in _primaries) (source as IDisposable)?.Dispose();
    }

    private static bool IsPrimary(string path) => GeneralOrder.Take(PrimaryCount).Contains(path);

    // Whether every character of the text is in one of the first faces; the rest are looked up in their
    // character maps (the rasteriser's, as the chain would).
    private bool PrimariesCover(ReadOnlySpan<char> text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            int c = text[i];
            if (c < 0x80) continue;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) c = char.ConvertToUtf32(text[i], text[++i]);
            if (!PrimaryHas(c)) return false;
        }
        return true;
    }

    // A plain walk: a lambda here would capture the character and allocate on every lookup of a frame.
    private bool PrimaryHas(int c)
    {
        foreach (var source in _primaries)
            if (source.GetGlyphId(c) != null) return true;
        return false;
    }

    // Adds the chain's fallback faces in its order, each file read once for both chains.
    private void AddFallbacks(Chain chain)
    {
        chain.FallbacksAdded = true;
        foreach (var path in chain.Order.Skip(PrimaryCount))
        {
            if (!_fallbacksAvailable.Contains(path)) continue;
            if (!_fallbackFiles.TryGetValue(path, out var bytes))
            {
                bytes = _resources.LoadBytes(path, ".ttf") is { } read && FontFileCheck.IsWhole(read) ? read : null;
                _fallbackFiles[path] = bytes;
                if (bytes == null) _log.Warning(Unreadable(path));
            }
            if (bytes == null || TryAdd(chain.System, bytes)) continue;
            _fallbackFiles[path] = null;
            _log.Warning(Unreadable(path));
        }
    }

    // The rasteriser reports a file that is no font with a plain Exception.
    private static bool TryAdd(FontSystem system, byte[] bytes)
    {
        try
        {
            system.AddFont(bytes);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private static string Unreadable(string path) => $"The font {path}.ttf is missing or unreadable; text is drawn without it.";

    // The rasteriser's reading of a font file, or null when it is none. The rasteriser trusts the file's table
    // directory (one that points past the end would be read anyway) and reports a file that is no font with a
    // plain Exception.
    private static IFontSource? Source(byte[] bytes)
    {
        if (!FontFileCheck.IsWhole(bytes)) return null;
        try
        {
            return CharacterMapLoader.Load(bytes);
        }
        catch (Exception)
        {
            return null;
        }
    }

    // The table directory of a font file, checked against the file's length without reading the tables.
    private static bool HeadIsWhole(string? file)
    {
        if (file == null) return false;
        try
        {
            using var stream = File.OpenRead(file);
            return FontFileCheck.IsWhole(FontFileCheck.ReadDirectory(stream), stream.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool HasHangul(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
            if (c is >= '\uAC00' and <= '\uD7A3' or >= '\u1100' and <= '\u11FF' or >= '\u3130' and <= '\u318F')
                return true;
        return false;
    }

    // A fallback chain: its first faces from the start, the rest once needed.
    private sealed class Chain
    {
        public Chain(IReadOnlyList<string> order, Dictionary<string, byte[]> primaryFiles)
        {
            Order = order;
            System = new FontSystem(new FontSystemSettings { TextureWidth = AtlasPageSide, TextureHeight = AtlasPageSide })
            {
                DefaultCharacter = MissingCharacter,
            };
            foreach (var path in order.Take(PrimaryCount))
                if (primaryFiles.TryGetValue(path, out var bytes)) System.AddFont(bytes);
        }

        public IReadOnlyList<string> Order { get; }

        public FontSystem System { get; }

        public bool FallbacksAdded { get; set; }
    }
}
