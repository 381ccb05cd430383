using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// A random base colour among those the blocks of the map in play have.
public sealed partial class GameManager
{
    private readonly BlockType[] mColoursOnMap = new BlockType[MapData.ColourCount];

    /// <summary>A base colour that some block of the map in play has, each such colour equally likely; None when there is none.</summary>
    public BlockType GetRandomBlockTypeInMap()
    {
        var found = 0;
        for (var c = 0; c < BaseColours.Length; c++)
        {
            if (HasBlockOfType(BaseColours[c])) mColoursOnMap[found++] = BaseColours[c];
        }
        return found == 0 ? BlockType.None : mColoursOnMap[World.Random.Range(0, found)];
    }

    /// <summary>Whether the type is one of the six plain colours (no variant, no obstacle).</summary>
    public static bool IsBaseColour(BlockType type) => Array.IndexOf(BaseColours, type) >= 0;

    private static readonly BlockType[] BaseColours =
        [BlockType.RedBlock, BlockType.OrangeBlock, BlockType.YellowBlock, BlockType.GreenBlock, BlockType.BlueBlock, BlockType.PurpleBlock];

    private bool HasBlockOfType(BlockType type)
    {
        foreach (var block in BlocksOfMapInPlay())
            if (block.mType == type) return true;
        return false;
    }
}
