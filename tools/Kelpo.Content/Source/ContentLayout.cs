using Kelpo.Game.Core;

namespace Kelpo.Content.Source;

/// <summary>
/// Where the readable sources live in a content folder: the stage rows in stages.tsv, one file per map in
/// maps/ (its map-table row and its five grids), and one tab-separated file per language in messages/.
/// </summary>
public static class ContentLayout
{
    public const string StagesFile = "stages.tsv";
    public const string MapsFolder = "maps";
    public const string MapExtension = ".map";
    public const string MessagesFolder = "messages";
    public const string TableExtension = ".tsv";

    /// <summary>Extension of packed resources.</summary>
    public const string PackedExtension = TableNames.FileExtension;

    private const string MessagePrefix = TableNames.Folder + "Message_";

    public static string MapFile(string name) => MapsFolder + "/" + name + MapExtension;

    /// <summary>The message source of a language: messages/Kor.tsv for Table/Message_Kor.</summary>
    public static string MessageFile(LanguageEntry language) =>
        MessagesFolder + "/" + language.MessageResource[MessagePrefix.Length..] + TableExtension;

    /// <summary>The packed file of a resource, relative to the output folder.</summary>
    public static string PackedFile(string resource) => resource + PackedExtension;
}
