using Kelpo.Content.Source;
using Kelpo.Game.Core;

namespace Kelpo.Content.Validation;

/// <summary>A map's moves and colours: a map the player can play gives a move and lets blocks take three colours.</summary>
public static class MapRowRules
{
    public const int MinColours = 3;

    // Fields: 2 moves, 13-18 colours.
    public static void Check(SourceRow row, MapData data, Diagnostics diagnostics)
    {
        if (data.miMoveCount < 1)
            diagnostics.Add(row.At(2), $"moves is {data.miMoveCount}; a map gives at least 1 move");
        var colours = data.miPossibleBlock.Count(flag => flag != 0);
        if (colours < MinColours)
            diagnostics.Add(row.At(13), colours == 0
                ? "no colour is enabled; new blocks would have no colour to take"
                : $"only {colours} colour{(colours == 1 ? " is" : "s are")} enabled; a map needs at least {MinColours}, or the board cannot be filled without ready-made runs");
    }
}
