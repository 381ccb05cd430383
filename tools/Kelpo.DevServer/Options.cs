using System.Globalization;

namespace Kelpo.DevServer;

/// <summary>The command line after the command: "--name value" pairs and at most one bare value.</summary>
internal sealed class Options
{
    private readonly Dictionary<string, string> _values = new();

    public string? Positional { get; private set; }

    /// <exception cref="FormatException">An option without a value, one given twice, or a second bare value.</exception>
    public static Options Parse(IEnumerable<string> args)
    {
        var options = new Options();
        using var walk = args.GetEnumerator();
        while (walk.MoveNext())
        {
            var arg = walk.Current;
            if (!arg.StartsWith("--", StringComparison.Ordinal))
            {
                if (options.Positional != null) throw new FormatException($"Unexpected '{arg}'.");
                options.Positional = arg;
                continue;
            }
            if (!walk.MoveNext()) throw new FormatException($"{arg} needs a value.");
            if (!options._values.TryAdd(arg[2..], walk.Current)) throw new FormatException($"{arg} is given twice.");
        }
        return options;
    }

    /// <exception cref="FormatException">The option is missing and has no default.</exception>
    public string Text(string name, string? fallback = null) =>
        _values.TryGetValue(name, out var value) ? value : fallback ?? throw new FormatException($"--{name} is needed.");

    /// <exception cref="FormatException">The option is missing with no default, or is not a whole number.</exception>
    public int Number(string name, int? fallback = null)
    {
        if (!_values.TryGetValue(name, out var text))
            return fallback ?? throw new FormatException($"--{name} is needed.");
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"--{name} must be a whole number, not '{text}'.");
    }
}
