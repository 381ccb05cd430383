using Kelpo.Game.Core;

namespace Kelpo.Content.Source;

/// <summary>
/// The words of a map file. Settings lines: "moves N", "score N", "colors R O Y G B P" (six flags),
/// "skills N" (optional, 0), and up to three "mission KIND VALUE COUNT" lines for slots 0, 1, 2 (KIND a
/// mission name or number). Then the five grids, each a line naming the layer followed by nine lines of
/// nine values. Values are separated by spaces or tabs; '#' starts a comment line.
/// </summary>
public static class MapFileFormat
{
    public const string Moves = "moves";
    public const string Score = "score";
    public const string Colors = "colors";
    public const string Skills = "skills";
    public const string Mission = "mission";

    public static readonly IReadOnlyDictionary<string, MAPINFO> LayerWords = new Dictionary<string, MAPINFO>(StringComparer.Ordinal)
    {
        ["block"] = MAPINFO.Block,
        ["btile"] = MAPINFO.BTile,
        ["ftile"] = MAPINFO.FTile,
        ["dir"] = MAPINFO.Dir,
        ["warp"] = MAPINFO.Warp,
    };

    public static string LayerWord(MAPINFO layer) => LayerWords.First(p => p.Value == layer).Key;

    public static readonly char[] Separators = [' ', '\t'];

    public static string[] Tokens(string line) => line.Split(Separators, StringSplitOptions.RemoveEmptyEntries);
}
