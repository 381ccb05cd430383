/*
 * Forwards each tile-damage call unchanged and holds no state of its own: damage to a single cell
 * goes to that cell, while questions and splashes that involve blocks or breeding go to the
 * current game manager.
 */
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

/// <summary>The game's own tile damage: the cells' and the game manager's rules.</summary>
public sealed class CellTileDamage : ITileDamage
{
    /// <summary>
    /// Read anew on every call, so no manager is cached here.
    /// </summary>
    private static GameManager Game => GameManager.Instance;

    public void FrontDeath(CellData cell, bool isSBlock, SkillType skillCheck, BlockType colorCheck) => cell.FrontDeath(isSBlock, skillCheck, colorCheck);

    public void BackDeath(CellData cell) => cell.BackDeath();

    public void JewelTileProgress(CellData cell) => cell.JewelTileProgress();

    public bool CheckPossibleBreeding(CellData cell) => Game.CheckPossibleBreeding(cell);

    public bool IsExistJewelTileBlockInSBlockPang(BlockData block, SBlockType type) => Game.IsExistJewelTileBlockInSBlockPang(block, type);

    public bool IsExistJewelTileBlockInSBlockPang(BlockData block) => Game.IsExistJewelTileBlockInSBlockPang(block);

    public bool IsExistbJewelTileBlockInSpecialPang(BlockData block, SPangType type) => Game.IsExistbJewelTileBlockInSpecialPang(block, type);

    public void SplashCheck(int index, BlockData block) => Game.SplashCheck(index, block);

    /// <summary>
    /// Takes the block before the index, the reverse of SplashCheck.
    /// </summary>
    public void SearchNearSplashTileAndBlock(BlockData block, int index) => Game.SearchNearSplashTileAndBlock(block, index);
}
