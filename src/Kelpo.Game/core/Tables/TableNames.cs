namespace Kelpo.Game.Core;

/// <summary>Resource paths of the tables (message tables: <see cref="LanguageTable"/>).</summary>
public static class TableNames
{
    public const string Folder = "Table/";
    /// <summary>Extension of the packed files under the resources folder.</summary>
    public const string FileExtension = ".bytes";
    public const string MapTable = Folder + "MapData_Kor";
    public const string StageTable = Folder + "StageData_Kor";
    /// <summary>The SHA-256 sums of the packed files (<see cref="TableManifest"/>), with <see cref="ManifestExtension"/>.</summary>
    public const string Manifest = Folder + "Manifest";
    public const string ManifestExtension = ".sha256";

    /// <summary>The cell file of a map.</summary>
    public static string CellFile(string mapName) => Folder + mapName + "_Kor";
}
