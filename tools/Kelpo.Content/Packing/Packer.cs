using System.Text;
using Kelpo.Content.Source;
using Kelpo.Game.Core;

namespace Kelpo.Content;

/// <summary>Turns content into the encrypted resources the game loads.</summary>
public static class Packer
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Every resource's encrypted bytes by resource path.</summary>
    public static Dictionary<string, byte[]> Encrypt(ContentSet content, string tableKey)
    {
        using var codec = new TableCodec(tableKey);
        return content.Resources().ToDictionary(r => r.Resource, r => codec.Encrypt(Utf8.GetBytes(r.Text)), StringComparer.Ordinal);
    }

    /// <summary>
    /// Writes the resources under <paramref name="outFolder"/>, replacing any packed earlier, and beside them the
    /// manifest of their SHA-256 sums, which the game checks each file against.
    /// </summary>
    public static void Write(ContentSet content, string tableKey, string outFolder)
    {
        var tables = Path.Combine(outFolder, TableNames.Folder.TrimEnd('/'));
        Directory.CreateDirectory(tables);
        foreach (var stale in Directory.EnumerateFiles(tables, "*" + ContentLayout.PackedExtension)) File.Delete(stale);
        var packed = Encrypt(content, tableKey);
        foreach (var (resource, bytes) in packed)
            File.WriteAllBytes(Path.Combine(outFolder, ContentLayout.PackedFile(resource)), bytes);
        File.WriteAllText(Path.Combine(outFolder, TableNames.Manifest + TableNames.ManifestExtension), TableManifest.Of(packed).Format());
    }
}
