using System.Globalization;

namespace Kelpo.StageBot.Play;

/// <summary>
/// One play of a stage: won or not, the moves left when its goals were met, its score, the turns taken and, when
/// it went wrong, why (a turn that never came back to input, a board without a swap, an exception).
/// </summary>
public sealed record PlayResult(int Stage, int Seed, bool Won, int MovesLeft, int Score, int Turns, string? Fault)
{
    public bool Hung => Fault?.StartsWith(Playthrough.HungFault, StringComparison.Ordinal) == true;

    public string Format() => string.Join('\t', Stage.ToString(CultureInfo.InvariantCulture), Seed.ToString(CultureInfo.InvariantCulture),
        Won ? "1" : "0", MovesLeft.ToString(CultureInfo.InvariantCulture), Score.ToString(CultureInfo.InvariantCulture),
        Turns.ToString(CultureInfo.InvariantCulture), (Fault ?? "").Replace('\t', ' ').Replace('\n', ' '));

    public static PlayResult Parse(string line)
    {
        var f = line.Split('\t');
        int I(int k) => int.Parse(f[k], CultureInfo.InvariantCulture);
        return new PlayResult(I(0), I(1), f[2] == "1", I(3), I(4), I(5), f[6].Length == 0 ? null : f[6]);
    }
}
