namespace Kelpo.StageGen;

/// <summary>
/// How hard a stage is, 0 to 1: the band's share, rising over each run of ten stages to its ninth, the
/// hardest, after which the tenth gives the player a rest.
/// </summary>
public static class Difficulty
{
    private static readonly double[] Wave = [0.3, 0.4, 0.5, 0.45, 0.6, 0.7, 0.55, 0.8, 1.0, 0.1];

    public static double Of(int stage, double bandHard) => Math.Clamp(0.6 * bandHard + 0.4 * Wave[(stage - 1) % Wave.Length] * Math.Min(1, 0.3 + bandHard), 0, 1);

    /// <summary>The moves a stage of this difficulty gets, before retuning: more on easy stages.</summary>
    public static int Moves(double hard) => (int)Math.Round(40 - 14 * hard);
}
