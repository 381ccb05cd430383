/*
 * Pins down how the GameManager's static checks sort cells and blocks by their types, and how
 * SetSkillType splits a layer value. No board is needed: a test makes a bare CellData or
 * BlockData, sets its types and compares the answers with a table. Where a check covers a range,
 * the table takes values from both sides of its ends, so a shifted limit shows up as a failing
 * row.
 */
using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.Game.Tests.Board;

public class CellKindTests
{
    /// <summary>
    /// The five answers do not follow from one another. A prison cell can hold a block but lets
    /// none land and is bound, while a Dir_ cell lets one land though it is not block-capable. A
    /// normal cell waiting for its death stays capable and only stops taking blocks.
    /// </summary>
    [Theory]
    // back, front, dying: block-capable, a block may land (none on it), blind, bound, map extension
    [InlineData(TileType.Normal, TileType.None, false, true, true, false, false, false)]
    [InlineData(TileType.Normal, TileType.None, true, true, false, false, false, false)]
    [InlineData(TileType.Goal, TileType.None, false, true, true, false, false, false)]
    [InlineData(TileType.Conveyor_Up, TileType.None, false, true, true, false, false, false)]
    [InlineData(TileType.None, TileType.None, false, false, false, false, false, false)]
    [InlineData(TileType.Dir_L2R, TileType.None, false, false, true, false, false, false)]
    [InlineData(TileType.Dir_R2D, TileType.None, false, false, true, false, false, false)]
    [InlineData(TileType.Normal, TileType.PrisonLv1, false, true, false, false, true, false)]
    [InlineData(TileType.Normal, TileType.PrisonLv2, false, true, false, false, true, false)]
    [InlineData(TileType.Normal, TileType.BlindLv1, false, true, false, true, false, false)]
    [InlineData(TileType.Normal, TileType.Multi01, false, true, false, true, false, false)]
    [InlineData(TileType.Normal, TileType.Web, false, false, false, false, false, false)]
    [InlineData(TileType.Normal, TileType.Empty, false, true, false, false, false, false)]
    [InlineData(TileType.Normal, TileType.Painting_1x2, false, true, false, false, false, false)]
    [InlineData(TileType.Normal, TileType.FSlateLv1, false, false, false, false, false, false)]
    [InlineData(TileType.Normal, TileType.GoldBar_DR, false, false, false, false, false, false)]
    [InlineData(TileType.Normal, TileType.GoldBar_UL_9, false, false, false, false, false, false)]
    [InlineData(TileType.Normal, TileType.Crayon_UL_P, false, false, false, false, false, false)]
    [InlineData(TileType.Normal, TileType.MapExtend_Up, false, false, false, false, false, true)]
    [InlineData(TileType.Normal, TileType.MapExtend_Right, false, false, false, false, false, true)]
    [InlineData(TileType.Normal, TileType.ComboLightChild, false, false, false, false, false, false)]
    public void Cells_are_told_apart_by_their_back_and_front_tile(
        TileType back, TileType front, bool dying, bool capable, bool active, bool blind, bool bound, bool extend)
    {
        var cell = new CellData { mBType = back, mFType = front, bDeathWait = dying };

        // One tuple shows the five answers together when a row fails, in the row's own order.
        Assert.Equal(
            (capable, active, blind, bound, extend),
            (GameManager.IsPossibleBlockInCell(cell), GameManager.isActiveCell(cell, null), GameManager.IsBlindCell(cell),
                GameManager.IsBindCell(cell), GameManager.IsExtendCell(cell)));
    }

    /// <summary>
    /// The same normal cell takes a block when the second argument is null, as the first row above
    /// shows, so the block alone turns the answer.
    /// </summary>
    [Fact]
    public void A_cell_with_a_block_on_it_takes_no_other()
    {
        var cell = new CellData { mBType = TileType.Normal };

        Assert.False(GameManager.isActiveCell(cell, new BlockData()));
    }

    /// <summary>
    /// Suffixes such as _E, _V and _C fold back to the plain colour. Types without a colour, among
    /// them Bomb01, Empty and None, give Random, and so does Random itself, so a caller cannot tell
    /// these apart by the result.
    /// </summary>
    [Theory]
    [InlineData(BlockType.Random, BlockType.Random)]
    [InlineData(BlockType.RedBlock, BlockType.RedBlock)]
    [InlineData(BlockType.RedBlock_E, BlockType.RedBlock)]
    [InlineData(BlockType.OrangeBlock, BlockType.OrangeBlock)]
    [InlineData(BlockType.YellowBlock_V, BlockType.YellowBlock)]
    [InlineData(BlockType.BlueBlock_C, BlockType.BlueBlock)]
    [InlineData(BlockType.PurpleBlock_E, BlockType.PurpleBlock)]
    [InlineData(BlockType.Bomb01, BlockType.Random)]
    [InlineData(BlockType.ColorBomb, BlockType.Random)]
    [InlineData(BlockType.Empty, BlockType.Random)]
    [InlineData(BlockType.None, BlockType.Random)]
    public void A_colour_variant_has_its_base_colour(BlockType type, BlockType normal) =>
        Assert.Equal(normal, GameManager.GetNormalBlockType(type));

    /// <summary>
    /// The suffixes _V, _H, _B and _C give a kind besides the base colour, whereas _E leaves only
    /// the colour. ColorBomb is stored as Bomb01, so both values end in the same state and the
    /// layer value cannot be read back from the block.
    /// </summary>
    [Theory]
    // A layer value splits into the stored type and the special kind of its suffix.
    [InlineData(BlockType.RedBlock, BlockType.RedBlock, SBlockType.None)]
    [InlineData(BlockType.RedBlock_V, BlockType.RedBlock, SBlockType.VLine)]
    [InlineData(BlockType.RedBlock_H, BlockType.RedBlock, SBlockType.HLine)]
    [InlineData(BlockType.RedBlock_B, BlockType.RedBlock, SBlockType.Bomb)]
    [InlineData(BlockType.RedBlock_C, BlockType.RedBlock, SBlockType.Count)]
    [InlineData(BlockType.RedBlock_E, BlockType.RedBlock, SBlockType.None)]
    [InlineData(BlockType.PurpleBlock_E, BlockType.PurpleBlock, SBlockType.None)]
    [InlineData(BlockType.GreenBlock_H, BlockType.GreenBlock, SBlockType.HLine)]
    [InlineData(BlockType.Bomb01, BlockType.Bomb01, SBlockType.ColorBomb)]
    [InlineData(BlockType.ColorBomb, BlockType.Bomb01, SBlockType.ColorBomb)]
    [InlineData(BlockType.Compass, BlockType.Compass, SBlockType.None)]
    [InlineData(BlockType.Marble_On, BlockType.Marble_On, SBlockType.None)]
    public void A_layer_value_gives_a_type_and_a_special_kind(BlockType value, BlockType type, SBlockType kind)
    {
        var block = new BlockData();

        // Sets mType and mSType together, so the block needs nothing filled in beforehand.
        block.SetSkillType(value);

        Assert.Equal((type, kind), (block.mType, block.mSType));
    }

    /// <summary>
    /// DisColor_Purple and AllBomb are refused while the DisBLv levels, Marble_On and Letter_Unlock
    /// pass, so a likeness in names does not tell whether a type is an obstacle.
    /// </summary>
    [Theory]
    [InlineData(BlockType.Artifact_B, false)]
    [InlineData(BlockType.DisBLv01, true)]
    [InlineData(BlockType.DisBLv04, true)]
    [InlineData(BlockType.AllBomb, false)]
    [InlineData(BlockType.DisColor_Purple, false)]
    [InlineData(BlockType.Marble_On, true)]
    [InlineData(BlockType.Letter_Unlock, true)]
    public void Pots_marbles_and_letters_are_obstacle_blocks(BlockType type, bool obstacle) =>
        Assert.Equal(obstacle, GameManager.IsDisBlock(new BlockData { mType = type }));

    /// <summary>
    /// A row tests three separate enums at once, one number for each check. The outer rows lie just
    /// outside the ranges and the inner rows on their ends, which belong to them: 51 to 56 for
    /// coloured pots, 71 to 82 for conveyors and 42 to 45 for paintings. The numbers are raw, as
    /// tile codes are in the map grids, so renumbering an enum breaks rows here and changes what a
    /// map means.
    /// </summary>
    [Theory]
    [InlineData(50, false, 70, false, 41, false)]
    [InlineData(51, true, 71, true, 42, true)]
    [InlineData(56, true, 82, true, 45, true)]
    [InlineData(57, false, 83, false, 46, false)]
    public void Kinds_by_range(int pot, bool colouredPot, int back, bool conveyor, int front, bool painting) =>
        Assert.Equal(
            (colouredPot, conveyor, painting),
            (GameManager.isColorDisBlock((BlockType)pot), GameManager.IsConveyerCell((TileType)back), GameManager.isPaintingTile((TileType)front)));
}
