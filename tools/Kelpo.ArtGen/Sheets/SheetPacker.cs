namespace Kelpo.ArtGen.Sheets;

/// <summary>
/// Places rectangles on a sheet in shelves, tallest first (then by name, so the result never depends on
/// the order the sprites were listed in). The sheet is the narrowest power-of-two square, or the half of one,
/// that holds them all; each rectangle keeps <see cref="Padding"/> free pixels around it.
/// </summary>
public static class SheetPacker
{
    public const int Padding = 2;
    public const int MaxSize = 2048;

    public sealed record Placement(SpriteArt Art, int X, int Y);

    public sealed record Sheet(int Width, int Height, IReadOnlyList<Placement> Placements);

    public static Sheet Pack(IReadOnlyList<SpriteArt> sprites)
    {
        var order = sprites.OrderByDescending(s => s.Height).ThenByDescending(s => s.Width)
            .ThenBy(s => s.Name, StringComparer.Ordinal).ToList();
        for (var width = 64; width <= MaxSize; width *= 2)
            foreach (var height in new[] { width / 2, width })
                if (TryPack(order, width, height) is { } placements)
                    return new Sheet(width, height, placements);
        throw new InvalidOperationException($"The sprites do not fit on a {MaxSize}x{MaxSize} sheet.");
    }

    private static List<Placement>? TryPack(List<SpriteArt> order, int width, int height)
    {
        var placements = new List<Placement>(order.Count);
        int x = Padding, y = Padding, shelf = 0;
        foreach (var art in order)
        {
            if (art.Width + 2 * Padding > width) return null;
            if (x + art.Width + Padding > width)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }
            if (y + art.Height + Padding > height) return null;
            placements.Add(new Placement(art, x, y));
            x += art.Width + Padding;
            shelf = Math.Max(shelf, art.Height);
        }
        return placements;
    }
}
