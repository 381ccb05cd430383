/*
 * Turns the argument list into one immutable record or stops at the first bad argument with a
 * FormatException whose message can be shown to the user. Parse walks the list once, and its local
 * function Value takes the arguments that belong to an option. FileName, PngFile, PositiveInt and
 * Size check these texts while parsing, so the file system is consulted for paths before a record
 * exists.
 */
using System.Globalization;

namespace Kelpo.Desktop;

/// <summary>The options of the executable.</summary>
internal sealed record CommandLine(
    string? PreferencesPath,
    int? QuitAfterFrames,
    string? ScreenshotPath,
    (int Width, int Height)? WindowSize,
    IReadOnlyList<(int Frame, string Path)> ScreenshotsAt,
    int? StageNo = null,
    bool Help = false,
    bool StillBoard = false)
{
    public const string Usage =
        "usage: kelpo [--help] [--prefs FILE] [--size WIDTHxHEIGHT] [--stage N] [--still] [--frames N] [--screenshot FILE.png] [--screenshot-at N FILE.png]...";

    /// <summary>Parses the arguments; throws <see cref="FormatException"/> with a readable message.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        // Null stays for an option that was not given. A repeated option overwrites its earlier
        // value, while --screenshot-at adds an entry each time.
        string? prefs = null, screenshot = null;
        int? frames = null;
        int? stage = null;
        (int, int)? size = null;
        var screenshotsAt = new List<(int, string)>();
        var help = false;
        var still = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Moves i onto the value, so the loop's own step then goes past it. The next argument
            // is taken whatever it looks like: "--prefs --still" makes "--still" the file name.
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{arg} needs a value.");
            switch (arg)
            {
                case "--help" or "-h": help = true; break;
                case "--prefs": prefs = FileName(arg, Value()); break;
                case "--screenshot": screenshot = PngFile(arg, Value()); break;
                case "--frames": frames = PositiveInt(arg, Value()); break;
                case "--size": size = Size(Value()); break;
                case "--stage": stage = PositiveInt(arg, Value()); break;
                case "--still": still = true; break;
                // Operands are evaluated left to right, so the first Value call takes the frame
                // number and the second the file; swapping them would change the syntax.
                case "--screenshot-at": screenshotsAt.Add((PositiveInt(arg, Value()), PngFile(arg, Value()))); break;
                default: throw new FormatException($"Unknown option {arg}.");
            }
        }
        return new CommandLine(prefs, frames, screenshot, size, screenshotsAt, stage, help, still);
    }

    /// <summary>
    /// The file itself need not exist; only blank text, an existing folder or a trailing separator
    /// is refused.
    /// </summary>
    private static string FileName(string option, string text)
    {
        if (string.IsNullOrWhiteSpace(text)) throw new FormatException($"{option} needs a file name, not an empty text.");
        if (Directory.Exists(text) || text.EndsWith(Path.DirectorySeparatorChar) || text.EndsWith(Path.AltDirectorySeparatorChar))
            throw new FormatException($"{option} takes a file, but \"{text}\" is a folder.");
        return text;
    }

    // A picture is written only at the end of a run, so a path it cannot be written to is refused at once.
    private static string PngFile(string option, string text)
    {
        var path = FileName(option, text);
        // The full path is needed because a bare "shot.png" has no folder part; it resolves to the
        // current directory, which is then checked.
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder && !Directory.Exists(folder))
            throw new FormatException($"{option}: the folder of \"{text}\" does not exist.");
        return path;
    }

    /// <summary>
    /// NumberStyles.None accepts digits alone, so "+5", " 5" and "1,000" fail, as does a number too
    /// large for int. "0" parses but fails the n &gt; 0 test.
    /// </summary>
    private static int PositiveInt(string option, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new FormatException($"{option} takes a whole number above 0, not \"{text}\".");

    /// <summary>
    /// The separator is a lower-case x: "720x1280" gives (720, 1280), while "720X1280" stays one
    /// part and "720x1280x2" makes three, and both are refused.
    /// </summary>
    private static (int, int) Size(string text)
    {
        var parts = text.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w >= 64 && h >= 64)
            return (w, h);
        throw new FormatException($"--size takes WIDTHxHEIGHT of at least 64x64, not \"{text}\".");
    }
}
