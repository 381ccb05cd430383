using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

/// <summary>Hits on a cell's tiles, the splash of a matched block, and the spread of jewel tiles.</summary>
public interface ITileDamage
{
    void FrontDeath(CellData cell, bool isSBlock, SkillType skillCheck, BlockType colorCheck);

    void BackDeath(CellData cell);

    void JewelTileProgress(CellData cell);

    /// <summary>Whether a cell a blast hits may turn into a jewel tile; plays its effect when it may.</summary>
    bool CheckPossibleBreeding(CellData cell);

    /// <summary>Whether the blast of a single special of kind <paramref name="type"/> on the block's cell reaches a jewel tile.</summary>
    bool IsExistJewelTileBlockInSBlockPang(BlockData block, SBlockType type);

    /// <summary>Whether the block's own cell, or either cell of the last swap, is a jewel tile (the colour-bomb booster's test).</summary>
    bool IsExistJewelTileBlockInSBlockPang(BlockData block);

    /// <summary>Whether the blast of combination <paramref name="type"/> fired from the block's cell reaches a jewel tile.</summary>
    bool IsExistbJewelTileBlockInSpecialPang(BlockData block, SPangType type);

    /// <summary>The splash of a forming special that has no special kind yet, standing on cell <paramref name="index"/>.</summary>
    void SplashCheck(int index, BlockData block);

    /// <summary>The splash of a dying block on cell <paramref name="index"/> over its side neighbours.</summary>
    void SearchNearSplashTileAndBlock(BlockData block, int index);
}
