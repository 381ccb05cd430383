using System.Text;
using Kelpo.Game.Core;

namespace Kelpo.Game.Tests.Support;

/// <summary>Encrypted table resources made from plain text, in memory or written as a resource folder.</summary>
public sealed class TableFiles
{
    public const string Key = "gravlox5";

    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private TableManifest? _manifest;

    public TableFiles Add(string resource, string text) => AddBytes(resource, Encoding.UTF8.GetBytes(text));

    public TableFiles AddBytes(string resource, byte[] plain)
    {
        using var codec = new TableCodec(Key);
        _files[resource] = codec.Encrypt(plain);
        return this;
    }

    public TableFiles Remove(string resource)
    {
        _files.Remove(resource);
        return this;
    }

    /// <summary>Lists the files as they are now in a manifest, written beside them.</summary>
    public TableFiles WithManifest()
    {
        _manifest = TableManifest.Of(_files);
        return this;
    }

    /// <summary>Changes a file's encrypted bytes in place, as damage after packing would.</summary>
    public TableFiles Damage(string resource, Func<byte[], byte[]> damage)
    {
        _files[resource] = damage(_files[resource]);
        return this;
    }

    public TableSource Source() => new(r => _files.GetValueOrDefault(r), Key, _manifest);

    /// <summary>Writes the files as a resource folder ("Table/MapData_Kor.bytes", ...).</summary>
    public void WriteTo(string folder)
    {
        foreach (var (resource, bytes) in _files)
        {
            var path = Path.Combine(folder, resource + TableNames.FileExtension);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
        if (_manifest != null)
            File.WriteAllText(Path.Combine(folder, TableNames.Manifest + TableNames.ManifestExtension), _manifest.Format());
    }

    /// <summary>A complete, valid set: one message per language, one map, one stage.</summary>
    public static TableFiles Complete()
    {
        var files = Messages();
        files.Add(TableNames.MapTable, MapRow("m1") + "\n");
        files.Add(TableNames.CellFile("m1"), CellFile((layer, x, y) => Plain(layer, x, y)));
        files.Add(TableNames.StageTable, StageRow(1, "m1") + "\n" + StageRow(2, "m1") + "\n");
        return files;
    }

    /// <summary>The fourteen message tables, each with two messages.</summary>
    public static TableFiles Messages()
    {
        var files = new TableFiles();
        foreach (var language in LanguageTable.All)
            files.Add(language.MessageResource, $"hello\t{language.Code} hello\nlines\tA[n]B|C\n");
        return files;
    }

    public static string MapRow(string name) =>
        string.Join('\t', [name, "20", "1", "0", "0", "0", "3000", "0", "0", "0", "0", "3000", "1", "1", "1", "1", "1", "0", "0"]);

    public static string StageRow(int stage, string map) =>
        string.Join('\t', [stage.ToString(System.Globalization.CultureInfo.InvariantCulture), "0", "0", "1", map, "", "", "", "", "", "1", "0", "0", "0", "0", "0", "0", "0", "0"]);

    /// <summary>45 lines of 9 fields: for each row y, one line each of Block, BTile, FTile, Dir, Warp.</summary>
    public static string CellFile(Func<MAPINFO, int, int, string> value)
    {
        var text = new StringBuilder();
        for (var y = 0; y < 9; y++)
            for (var layer = 0; layer < 5; layer++)
                text.AppendJoin('\t', Enumerable.Range(0, 9).Select(x => value((MAPINFO)layer, x, y))).Append('\n');
        return text.ToString();
    }

    /// <summary>A plain board falling downward.</summary>
    public static string Plain(MAPINFO layer, int x, int y) => layer switch
    {
        MAPINFO.BTile => "1",
        MAPINFO.Dir => y < 8 ? (x + 9 * (y + 1)).ToString(System.Globalization.CultureInfo.InvariantCulture) : "-1",
        _ => "0",
    };
}
