using System.Globalization;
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
        // Every map file here is generated: the old ones go, so that none is left behind.
        foreach (var old in Directory.EnumerateFiles(maps, "*" + ContentLayout.MapExtension)) File.Delete(old);
        foreach (var map in stages.SelectMany(s => s.Maps))
            File.WriteAllText(Path.Combine(content, ContentLayout.MapFile(map.Name)),
                $"{Header}\n# {map.Comment}\n{MapSourceWriter.Write(map.Row, map.CellLines)}");
        File.WriteAllText(Path.Combine(content, ContentLayout.StagesFile), StageTable(stages));
    }

    private static string StageTable(IReadOnlyList<GeneratedStage> stages)
    {
        var text = new StringBuilder(Header).Append('\n');
        text.Append("# One stage per row: number, x, y, maps, six map names, nine start points (content/README.md).\n");
        foreach (var stage in stages)
        {
            var fields = new List<string> { Format(stage.Number), "0", "0", Format(stage.Maps.Count) };
            fields.AddRange(Enumerable.Range(0, StageData.MaxMapCount).Select(k => k < stage.Maps.Count ? stage.Maps[k].Name : ""));
            fields.AddRange(Enumerable.Range(0, StageData.WayPointCount).Select(k => k < stage.StartPoints.Length ? Format(stage.StartPoints[k]) : "0"));
            text.AppendJoin('\t', fields).Append('\n');
        }
        return text.ToString();
    }

    private static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
}
