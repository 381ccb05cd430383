/*
 * Finds the font by climbing from the working folder, and then from the tool's own folder, up to
 * the root.
 */
using SkiaSharp;

namespace Kelpo.ArtGen.Title;

/// <summary>The shipped Noto Sans, found in the source tree's resources/Font, for the game's name.</summary>
public static class WordFont
{
    private const string Relative = "resources/Font/NotoSans-Regular.ttf";

    public static SKTypeface Load()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var file = Path.Combine(dir.FullName, Relative);
                // The first file found ends the search, even when it proves not to be a font. The
                // caller owns the typeface and disposes it.
                if (File.Exists(file)) return SKTypeface.FromFile(file) ?? throw new InvalidDataException($"{file} is not a font.");
            }
        throw new FileNotFoundException($"No {Relative} above the working folder or the tool.");
    }
}
