using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Kelpo.Engine;
using Kelpo.Engine.Resources;
using Kelpo.Engine.Services;
using Kelpo.Game.Core;

namespace Kelpo.Bench;

/// <summary>
/// The start-up table load of a 500-stage game: generated tables of the full size (every row of every
/// column, every cell file 45 lines of 9 fields), read from disk through the resource store.
/// Each table is read whole here; the game spreads the map table's cell files over frames, which
/// <see cref="TableLoadFrames"/> times frame by frame.
/// </summary>
[MemoryDiagnoser]
public class TableLoadBenchmark
{
    private const int Stages = Constant.MAX_STAGE_NO;

    private string _folder = null!;
    private ResourceStore _resources = null!;

    /// <summary>Maps per stage: 1 and 2 are typical games, 6 every stage at the most the table allows.</summary>
    [Params(1, 2, 6)]
    public int MapsPerStage { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("kelpo-bench-").FullName;
        WriteTables(_folder, _ => MapsPerStage);
        _resources = new ResourceStore([_folder]);
        _resources.Exists(TableNames.MapTable); // the file index is built by the first table step, not the map step
    }

    /// <summary>Writes a full-size game's tables into <paramref name="folder"/>: 500 stages, each with <paramref name="mapsOf"/> maps.</summary>
    public static void WriteTables(string folder, Func<int, int> mapsOf)
    {
        using var codec = new TableCodec(new GameSettings().TableKey);
        void Write(string resource, string text)
        {
            var path = Path.Combine(folder, resource + TableNames.FileExtension);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, codec.Encrypt(Encoding.UTF8.GetBytes(text)));
        }

        var stages = new StringBuilder();
        var maps = new StringBuilder();
        for (var s = 1; s <= Stages; s++)
        {
            var count = mapsOf(s);
            var names = Enumerable.Range(0, 6).Select(k => k < count ? $"stage{s}_{k}" : "").ToArray();
            stages.AppendJoin('\t', new[] { N(s), "0", "0", N(count) }.Concat(names)
                .Concat(Enumerable.Range(1, 9).Select(p => N(p <= count ? p : 0)))).Append('\n');
            foreach (var name in names.Take(count))
            {
                maps.AppendJoin('\t', [name, "25", "1", "25", "3", "0", "5000", "0", "12", "0", "4", "5000", "1", "1", "1", "1", "1", "0", "0"]).Append('\n');
                Write(TableNames.CellFile(name), CellFile(s));
            }
        }
        Write(TableNames.StageTable, stages.ToString());
        Write(TableNames.MapTable, maps.ToString());
        var messages = string.Concat(Enumerable.Range(0, 400).Select(i => $"msg_{i}\tA message of ordinary length, number {i}.|Second line[n]\n"));
        foreach (var language in LanguageTable.All) Write(language.MessageResource, messages);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    /// <summary>Step 15: the map table and every cell file.</summary>
    [Benchmark]
    public int MapTableStep()
    {
        using var source = new TableSource(r => _resources.LoadBytes(r, TableNames.FileExtension), new GameSettings().TableKey);
        var table = new MapTable(source);
        table.LoadFile(TableNames.MapTable);
        return table.miCount;
    }

    /// <summary>Step 16: the stage table.</summary>
    [Benchmark]
    public int StageTableStep()
    {
        using var source = new TableSource(r => _resources.LoadBytes(r, TableNames.FileExtension), new GameSettings().TableKey);
        var table = new StageTable(source);
        table.LoadFile(TableNames.StageTable);
        return table.miCount;
    }

    /// <summary>One of steps 1 to 14: a message table.</summary>
    [Benchmark]
    public int MessageTableStep()
    {
        using var source = new TableSource(r => _resources.LoadBytes(r, TableNames.FileExtension), new GameSettings().TableKey);
        var table = new MessageTable(source);
        table.LoadFile(LanguageTable.All[0].MessageResource);
        return table.miCount;
    }

    /// <summary>The whole routine through the game's central object, frame by frame until it completes.</summary>
    [Benchmark]
    public bool WholeLoad() => TableLoadFrames.Load(_folder, null);

    private static string CellFile(int seed)
    {
        var text = new StringBuilder();
        for (var y = 0; y < 9; y++)
        {
            text.AppendJoin('\t', Enumerable.Range(0, 9).Select(x => N((x + y + seed) % 7 == 0 ? 50 : 0))).Append('\n');
            text.AppendJoin('\t', Enumerable.Range(0, 9).Select(_ => "1")).Append('\n');
            text.AppendJoin('\t', Enumerable.Range(0, 9).Select(x => N((x * y + seed) % 11 == 0 ? 20 : 0))).Append('\n');
            text.AppendJoin('\t', Enumerable.Range(0, 9).Select(x => y < 8 ? N(x + 9 * (y + 1)) : "-1")).Append('\n');
            text.AppendJoin('\t', Enumerable.Range(0, 9).Select(_ => "0")).Append('\n');
        }
        return text.ToString();
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
