using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Kelpo.Content.Source;
using Kelpo.Game.Core;

namespace Kelpo.StageGen;

/// <summary>Writes the stage table and the map files of the generated stages into a content folder.</summary>
public static class ContentWriter
{
    public const string Header = "# Made by tools/Kelpo.StageGen from its design table: edit the design, not this file.";

    public static void Write(string content, IReadOnlyList<GeneratedStage> stages)
    {
        var maps = Path.Combine(content, ContentLayout.MapsFolder);
        Directory.CreateDirectory(maps);
        var files = stages.SelectMany(s => s.Maps).ToDictionary(m => Path.GetFullPath(Path.Combine(content, ContentLayout.MapFile(m.Name))), MapText);
        // Every map file here is generated: one the stages no longer have goes, so that none is left behind, and
        // only a file that changed is written again.
        foreach (var old in Directory.EnumerateFiles(maps, "*" + ContentLayout.MapExtension).Where(f => !files.ContainsKey(Path.GetFullPath(f)))) File.Delete(old);
        foreach (var (path, text) in files) WriteIfChanged(path, text);
        WriteIfChanged(Path.Combine(content, ContentLayout.StagesFile), StageTable(stages));
    }

    private static void WriteIfChanged(string path, string text)
    {
        if (!File.Exists(path) || File.ReadAllText(path) != text) File.WriteAllText(path, text);
    }

    private static string StageTable(IReadOnlyList<GeneratedStage> stages)
    {
        var text = new StringBuilder(Header).Append('\n');
        text.Append("# One stage per row: number, x, y, maps, six map names, nine start points (content/README.md).\n");
        foreach (var stage in stages) text.Append(StageRow(stage)).Append('\n');
        return text.ToString();
    }

    /// <summary>A short hash of everything written for the stage, so that figures measured on it can tell when it changed.</summary>
    public static string Hash(GeneratedStage stage)
    {
        var text = new StringBuilder(StageRow(stage));
        foreach (var map in stage.Maps) text.Append('\n').Append(MapText(map));
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..12];
    }

    private static string MapText(GeneratedMap map) => $"{Header}\n# {map.Comment}\n{MapSourceWriter.Write(map.Row, map.CellLines)}";

    private static string StageRow(GeneratedStage stage)
    {
        var fields = new List<string> { Format(stage.Number), "0", "0", Format(stage.Maps.Count) };
        fields.AddRange(Enumerable.Range(0, StageData.MaxMapCount).Select(k => k < stage.Maps.Count ? stage.Maps[k].Name : ""));
        fields.AddRange(Enumerable.Range(0, StageData.WayPointCount).Select(k => k < stage.StartPoints.Length ? Format(stage.StartPoints[k]) : "0"));
        return string.Join('\t', fields);
    }

    private static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
}
