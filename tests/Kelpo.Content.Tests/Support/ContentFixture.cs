using System.Globalization;
using Kelpo.Content.Source;
using Kelpo.Content.Validation;
using Kelpo.Game.Core;

namespace Kelpo.Content.Tests.Support;

/// <summary>A small valid content folder — one stage on one plain map, one message per language — to break one way at a time.</summary>
public sealed class ContentFixture : IDisposable
{
    public const string Key = "gravlox5";
    public const string MapFile = "maps/small.map";
    public const string Header = "moves 20\nscore 3000\ncolors 1 1 1 1 1 0\nskills 0\nmission Score 0 3000\n";

    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);

    public ContentFixture()
    {
        Folder = Directory.CreateTempSubdirectory("kelpo-content-").FullName;
        _files[ContentLayout.StagesFile] = StageRow(1, "small") + "\n";
        _files[MapFile] = MapText();
        foreach (var language in LanguageTable.All) _files[ContentLayout.MessageFile(language)] = $"OK\tOK {language.Code}\n";
    }

    public string Folder { get; }

    public ContentFixture Set(string file, string text)
    {
        _files[file] = text;
        return this;
    }

    public ContentFixture Remove(string file)
    {
        _files.Remove(file);
        return this;
    }

    public string Get(string file) => _files[file];

    /// <summary>Writes the files and returns the folder.</summary>
    public string Write()
    {
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        foreach (var (file, text) in _files)
        {
            var path = Path.Combine(Folder, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
        return Folder;
    }

    public (ContentSet Content, Diagnostics Diagnostics) Validate()
    {
        var diagnostics = new Diagnostics();
        var content = ContentReader.Read(Write(), diagnostics);
        Validator.Check(content, Key, diagnostics);
        return (content, diagnostics);
    }

    public static string StageRow(int number, params string[] maps)
    {
        var names = maps.Concat(Enumerable.Repeat("", 6 - maps.Length));
        var points = Enumerable.Range(1, maps.Length).Concat(Enumerable.Repeat(0, 9 - maps.Length)).Select(Number);
        return string.Join('\t', new[] { Number(number), "0", "0", Number(maps.Length) }.Concat(names).Concat(points));
    }

    /// <summary>A map file with the settings given, then the five grids; cells not named by <paramref name="cell"/> form a plain board falling down.</summary>
    public static string MapText(string header = Header, Func<MAPINFO, int, int, string?>? cell = null)
    {
        var text = new System.Text.StringBuilder(header);
        foreach (var layer in new[] { MAPINFO.Block, MAPINFO.BTile, MAPINFO.FTile, MAPINFO.Dir, MAPINFO.Warp })
        {
            text.Append('\n').Append(MapFileFormat.LayerWord(layer)).Append('\n');
            for (var y = 0; y < 9; y++)
                text.AppendJoin(' ', Enumerable.Range(0, 9).Select(x => cell?.Invoke(layer, x, y) ?? Plain(layer, x, y))).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>The line of row y of a layer's grid in <see cref="MapText"/> with the default header.</summary>
    public static int CellLine(MAPINFO layer, int y) => 8 + 11 * (int)layer + y;

    public static string Plain(MAPINFO layer, int x, int y) => layer switch
    {
        MAPINFO.BTile => "1",
        MAPINFO.Dir => y < 8 ? "v" : "-",
        _ => "0",
    };

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    public void Dispose()
    {
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
