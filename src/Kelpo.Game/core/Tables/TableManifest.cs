using System.Text;

namespace Kelpo.Game.Core;

/// <summary>
/// The SHA-256 sums of the packed table files, written beside them by the content tool so a damaged file is
/// caught before it is decrypted. One line per file, as sha256sum writes it: the sum in lower-case hex, two
/// spaces, the file's name in the table folder ("StageData_Kor.bytes").
/// </summary>
public sealed class TableManifest
{
    private readonly Dictionary<string, string> _sums;

    private TableManifest(Dictionary<string, string> sums) => _sums = sums;

    /// <summary>The number of files listed.</summary>
    public int Count => _sums.Count;

    /// <summary>The manifest of packed files by resource path.</summary>
    public static TableManifest Of(IEnumerable<KeyValuePair<string, byte[]>> packed) =>
        new(packed.ToDictionary(p => p.Key, p => Sum(p.Value), StringComparer.Ordinal));

    /// <summary>Reads a manifest; lines that are not a sum and a file of the table folder are counted in <paramref name="badLines"/>.</summary>
    public static TableManifest Parse(byte[] text, out int badLines)
    {
        var sums = new Dictionary<string, string>(StringComparer.Ordinal);
        badLines = 0;
        foreach (var line in Encoding.UTF8.GetString(text).Split('\n'))
        {
            var trimmed = line.TrimEnd('\r');
            if (trimmed.Length == 0) continue;
            var name = trimmed.Length > 66 && trimmed[64] == ' ' ? trimmed[66..] : "";
            var sum = trimmed.Length >= 64 ? trimmed[..64] : "";
            if (!name.EndsWith(TableNames.FileExtension, StringComparison.Ordinal) || !IsHex(sum))
            {
                badLines++;
                continue;
            }
            sums[TableNames.Folder + name[..^TableNames.FileExtension.Length]] = sum.ToLowerInvariant();
        }
        return new TableManifest(sums);
    }

    /// <summary>The manifest's text, one line per file in name order.</summary>
    public string Format()
    {
        var text = new StringBuilder();
        foreach (var (resource, sum) in _sums.OrderBy(s => s.Key, StringComparer.Ordinal))
            text.Append(sum).Append("  ").Append(resource[TableNames.Folder.Length..]).Append(TableNames.FileExtension).Append('\n');
        return text.ToString();
    }

    /// <summary>Whether the bytes are those packed; null when the manifest does not list the resource.</summary>
    public bool? Matches(string resource, byte[] bytes) =>
        _sums.TryGetValue(resource, out var sum) ? sum == Sum(bytes) : null;

    private static string Sum(byte[] bytes) => Convert.ToHexStringLower(Sha256Digest.HashData(bytes));

    private static bool IsHex(string text) => text.Length == 64 && text.All(Uri.IsHexDigit);
}
