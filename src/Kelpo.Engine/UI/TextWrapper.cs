using Kelpo.Engine.Rendering;

namespace Kelpo.Engine.UI;

/// <summary>
/// Breaks text into lines no wider than a limit: at explicit line breaks, then between words, and inside a
/// word (or a run of script without spaces, such as Han, Kana or Thai) where a word alone is too wide.
/// </summary>
internal static class TextWrapper
{
    public static void Wrap(string text, float maxWidth, float size, ITextMeasurer measurer, List<string> lines)
    {
        // Most texts are one paragraph: they are not split, so a short text that fits allocates nothing.
        if (text.AsSpan().IndexOfAny('\r', '\n') < 0)
        {
            WrapParagraph(text, maxWidth, size, measurer, lines);
            return;
        }
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n')) WrapParagraph(paragraph, maxWidth, size, measurer, lines);
    }

    private static void WrapParagraph(string paragraph, float maxWidth, float size, ITextMeasurer measurer, List<string> lines)
    {
        if (maxWidth <= 0 || measurer.Measure(paragraph, size).X <= maxWidth)
        {
            lines.Add(paragraph);
            return;
        }
        var line = "";
        foreach (var word in paragraph.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (measurer.Measure(candidate, size).X <= maxWidth)
            {
                line = candidate;
                continue;
            }
            if (line.Length > 0) lines.Add(line);
            line = word;
            while (line.Length > 1 && measurer.Measure(line, size).X > maxWidth)
            {
                var fit = LongestFittingPrefix(line, maxWidth, size, measurer);
                lines.Add(line[..fit]);
                line = line[fit..];
            }
        }
        lines.Add(line);
    }

    private static int LongestFittingPrefix(string text, float maxWidth, float size, ITextMeasurer measurer)
    {
        int low = 1, high = text.Length - 1;
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (char.IsHighSurrogate(text[mid - 1])) mid--;
            if (mid <= low) break;
            if (measurer.Measure(text.AsSpan(0, mid), size).X <= maxWidth) low = mid;
            else high = mid - 1;
        }
        return Math.Max(1, char.IsHighSurrogate(text[low - 1]) && low < text.Length ? low + 1 : low);
    }
}
