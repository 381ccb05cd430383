namespace Kelpo.Game.Core;

// A random order of the numbers below a count.
public sealed partial class GameManager
{
    /// <summary>
    /// The numbers 0 to <paramref name="iMax"/> − 1 in random order: from the ordered list, each position in
    /// turn is swapped with a position drawn uniformly from the whole list.
    /// </summary>
    public int[] GetRandList(int iMax)
    {
        var order = new int[Math.Max(0, iMax)];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        for (var i = 0; i < order.Length; i++)
        {
            var j = World.Random.Range(0, order.Length);
            (order[i], order[j]) = (order[j], order[i]);
        }
        return order;
    }
}
