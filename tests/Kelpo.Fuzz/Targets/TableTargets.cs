extern alias content;
using System.Collections.Concurrent;
using System.Text;
using Kelpo.Game.Core;
using ContentReader = content::Kelpo.Content.Source.ContentReader;
using Diagnostics = content::Kelpo.Content.Source.Diagnostics;

namespace Kelpo.Fuzz.Targets;

/// <summary>
/// The table decoder past its cipher: the input is a table's plaintext, packed with the table key as the
/// content tool packs it, then loaded through the game's table source and the table's own reader.
/// </summary>
public abstract class TableTarget : FuzzTarget
{
    /// <summary>Splits an input that carries a second file after the first NUL byte.</summary>
    protected const byte FileSeparator = 0;

    private static readonly GameSettings Settings = new();

    public override bool IsDocumented(Exception exception) => exception is TableLoadException;

    /// <summary>Loads one table from files given as plaintext, every other resource missing; a file read again is packed once.</summary>
    protected static void Load(Func<TableSource, TextParse> table, string resource, Func<string, byte[]?> plainFiles)
    {
        using var codec = new TableCodec(Settings.TableKey);
        var packed = new ConcurrentDictionary<byte[], byte[]>(ReferenceEqualityComparer.Instance);
        using var source = new TableSource(path => plainFiles(path) is { } plain ? packed.GetOrAdd(plain, p => codec.Encrypt(p)) : null, Settings.TableKey);
        table(source).LoadFile(resource);
    }

    /// <summary>The starter content's tables, as the content tool packs them.</summary>
    protected static IReadOnlyDictionary<string, byte[]> StarterTables() => Starter.Value;

    private static readonly Lazy<IReadOnlyDictionary<string, byte[]>> Starter = new(() =>
        ContentReader.Read(Repository.Content, new Diagnostics()).Resources()
            .ToDictionary(r => r.Resource, r => Encoding.UTF8.GetBytes(r.Text)));
}

public sealed class StageTableTarget : TableTarget
{
    public override string Name => "stages";

    public override void Run(byte[] input) =>
        Load(s => new StageTable(s), TableNames.StageTable, path => path == TableNames.StageTable ? input : null);

    protected override IEnumerable<byte[]> ShippedSeeds() => [StarterTables()[TableNames.StageTable]];
}

public sealed class MessageTableTarget : TableTarget
{
    public override string Name => "messages";

    private const string Resource = "Table/Message_Eng";

    public override void Run(byte[] input) =>
        Load(s => new MessageTable(s), Resource, path => path == Resource ? input : null);

    protected override IEnumerable<byte[]> ShippedSeeds() =>
        StarterTables().Where(t => t.Key.StartsWith("Table/Message_", StringComparison.Ordinal)).Select(t => t.Value);
}

/// <summary>The map table then every row's cell file: the input is the map table, a NUL, and the one cell file every row reads.</summary>
public sealed class MapTableTarget : TableTarget
{
    public override string Name => "maps";

    public override void Run(byte[] input)
    {
        var split = Array.IndexOf(input, FileSeparator);
        var table = split < 0 ? input : input[..split];
        byte[]? cells = split < 0 ? null : input[(split + 1)..];
        Load(s => new MapTable(s), TableNames.MapTable, path => path == TableNames.MapTable ? table : cells);
    }

    protected override IEnumerable<byte[]> ShippedSeeds()
    {
        var tables = StarterTables();
        var table = tables[TableNames.MapTable];
        return tables.Where(t => IsCellFile(t.Key))
            .Select(t => (byte[])[.. table, FileSeparator, .. t.Value]);
    }

    private static bool IsCellFile(string resource) =>
        resource.EndsWith("_Kor", StringComparison.Ordinal) && !resource.StartsWith("Table/Message_", StringComparison.Ordinal)
        && resource is not (TableNames.MapTable or TableNames.StageTable);
}

/// <summary>The table decoder from the raw file: size, manifest sum and DES-CBC padding, then the rows.</summary>
public sealed class TableFileTarget : TableTarget
{
    public override string Name => "table-file";

    private const string Resource = TableNames.StageTable;
    private static readonly GameSettings Settings = new();

    public override void Run(byte[] input)
    {
        var manifest = TableManifest.Of([new(Resource, input)]);
        using var source = new TableSource(path => path == Resource ? input : null, Settings.TableKey, manifest);
        source.ReadRows(Resource);
    }

    protected override IEnumerable<byte[]> ShippedSeeds()
    {
        using var codec = new TableCodec(Settings.TableKey);
        return StarterTables().Values.Take(3).Select(plain => codec.Encrypt(plain)).ToList();
    }
}

/// <summary>The SHA-256 manifest: any text reads, and every sum it keeps is checked against the bytes.</summary>
public sealed class ManifestTarget : FuzzTarget
{
    public override string Name => "manifest";

    public override void Run(byte[] input)
    {
        var manifest = TableManifest.Parse(input, out var bad);
        if (bad < 0 || manifest.Count < 0) throw new FuzzPropertyException("negative counts");
        var again = TableManifest.Parse(Encoding.UTF8.GetBytes(manifest.Format()), out var badAgain);
        if (again.Count != manifest.Count || badAgain != 0)
            throw new FuzzPropertyException($"the formatted manifest reads back as {again.Count} sums and {badAgain} bad lines, not {manifest.Count} and 0");
        manifest.Matches(TableNames.StageTable, input);
    }

    public override bool IsDocumented(Exception exception) => false;

    protected override IEnumerable<byte[]> ShippedSeeds()
    {
        var packed = new Dictionary<string, byte[]>
        {
            [TableNames.StageTable] = "stage"u8.ToArray(),
            [TableNames.MapTable] = "map"u8.ToArray(),
        };
        return [Encoding.UTF8.GetBytes(TableManifest.Of(packed).Format())];
    }
}
