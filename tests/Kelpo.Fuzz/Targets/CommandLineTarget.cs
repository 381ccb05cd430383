/*
 * Fuzzes the option parser by turning the input bytes into an argument array and handing it to
 * CommandLine.Parse. The parsed result is dropped, so only an exception can reveal a fault.
 */
using System.Text;
using Kelpo.Desktop;

namespace Kelpo.Fuzz.Targets;

/// <summary>The executable's options: the input is the arguments, NUL-separated; bad ones are a <see cref="FormatException"/>.</summary>
public sealed class CommandLineTarget : FuzzTarget
{
    public override string Name => "command-line";

    public override void Run(byte[] input) => CommandLine.Parse(Arguments(input));

    /// <summary>
    /// Empty input gives no arguments, where Split alone would give one empty string; "--size"
    /// followed by a NUL gives "--size" and an empty argument.
    /// </summary>
    public static string[] Arguments(byte[] input) =>
        input.Length == 0 ? [] : Encoding.UTF8.GetString(input).Split('\0');

    public override bool IsDocumented(Exception exception) => exception is FormatException;

    protected override IEnumerable<byte[]> ShippedSeeds() =>
    [
        Encoding.UTF8.GetBytes(string.Join('\0', "--size", "720x1280", "--prefs", "/tmp/kelpo-fuzz.json", "--frames", "400", "--stage", "3")),
        Encoding.UTF8.GetBytes(string.Join('\0', "--screenshot-at", "10", "/tmp/a.png", "--screenshot", "/tmp/b.png", "--help")),
    ];
}
