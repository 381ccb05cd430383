using CsCheck;
using Kelpo.Fuzz.Running;
using Kelpo.Fuzz.Targets;

namespace Kelpo.Fuzz.Properties;

/// <summary>Runs a generator's inputs through a target for a short, fixed time; any failure fails the test with the input.</summary>
public static class FuzzProperty
{
    /// <summary>Seconds per property: enough for some thousands of inputs, short enough for every CI run.</summary>
    public const int Seconds = 2;

    public static void Holds(FuzzTarget target, Gen<byte[]> inputs)
    {
        using var check = new FuzzCheck(target);
        foreach (var seed in target.Seeds()) Pass(check, seed);
        inputs.Sample(input => Pass(check, input), time: Seconds, threads: 1, print: Describe);
    }

    private static void Pass(FuzzCheck check, byte[] input)
    {
        if (check.Check(input) is { } failure) throw new Xunit.Sdk.XunitException(failure + "\n" + Describe(input));
    }

    // The whole input goes to a file; the message keeps its start.
    private static string Describe(byte[] input)
    {
        var file = Path.Combine(Path.GetTempPath(), $"kelpo-fuzz-{Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(input))[..16]}.bin");
        File.WriteAllBytes(file, input);
        var text = Convert.ToBase64String(input);
        return $"{file}: {(text.Length > 200 ? text[..200] + "..." : text)}";
    }
}
