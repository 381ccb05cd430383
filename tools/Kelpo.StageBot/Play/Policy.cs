namespace Kelpo.StageBot.Play;

/// <summary>How the bot picks its swap: the greedy one takes the best worth (the first on a tie), the random one any.</summary>
public enum Policy
{
    Greedy,
    Random,
}

public static class Policies
{
    public static Swap Choose(Policy policy, List<Swap> swaps, Random random) => policy switch
    {
        Policy.Greedy => swaps.MaxBy(s => s.Worth),
        _ => swaps[random.Next(swaps.Count)],
    };
}
