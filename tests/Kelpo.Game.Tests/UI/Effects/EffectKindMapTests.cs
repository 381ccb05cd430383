/*
 * Compares the three GetEffectTypeByBlockType overloads of GameManager, for blocks, specials and
 * tiles, with tables written out by hand. The tests walk the enums themselves and not the tables,
 * and look each value up with EffectType.Max as the fallback, which stands for no effect. A new
 * enum value is therefore covered at once and must map to Max until it gets a row here. The
 * methods are static, so no board is built.
 */
using Kelpo.Game.Core;

namespace Kelpo.Game.Tests.UI.Effects;

/// <summary>Every block, special and tile kind against the effect it shows; every kind not listed shows none.</summary>
public class EffectKindMapTests
{
    /// <summary>
    /// Several kinds may share an effect, as both marble states do. Leaving a kind out is a
    /// statement too: the test then demands EffectType.Max for it.
    /// </summary>
    private static readonly Dictionary<BlockType, EffectType> Blocks = new()
    {
        [BlockType.RedBlock] = EffectType.RedBlock, [BlockType.OrangeBlock] = EffectType.OrangeBlock,
        [BlockType.YellowBlock] = EffectType.YellowBlock, [BlockType.GreenBlock] = EffectType.GreenBlock,
        [BlockType.BlueBlock] = EffectType.BlueBlock, [BlockType.PurpleBlock] = EffectType.PurpleBlock,
        [BlockType.DisBLv01] = EffectType.Pot_White,
        [BlockType.DisColor_Red] = EffectType.Pot_Red, [BlockType.DisColor_Orange] = EffectType.Pot_Orange,
        [BlockType.DisColor_Yellow] = EffectType.Pot_Yellow, [BlockType.DisColor_Green] = EffectType.Pot_Green,
        [BlockType.DisColor_Blue] = EffectType.Pot_Blue, [BlockType.DisColor_Purple] = EffectType.Pot_Purple,
        [BlockType.Marble_On] = EffectType.Marble, [BlockType.Marble_Off] = EffectType.Marble,
        [BlockType.Letter_Unlock] = EffectType.bottle_particle,
    };

    /// <summary>
    /// BlockType has a ColorBomb of its own, which is missing from the block table and so must give
    /// no effect. Only the special kind of that name maps to EffectType.ColorBomb, so the
    /// argument's type decides the result.
    /// </summary>
    private static readonly Dictionary<SBlockType, EffectType> Specials = new()
    {
        [SBlockType.VLine] = EffectType.VLine, [SBlockType.HLine] = EffectType.HLine,
        [SBlockType.Bomb] = EffectType.Bomb, [SBlockType.ColorBomb] = EffectType.ColorBomb,
    };

    /// <summary>
    /// Levels are not treated alike. The four Blind levels share Ice and both JewelDust levels
    /// share one effect, while slates, prisons and iron boxes have a different effect for each
    /// level listed.
    /// </summary>
    private static readonly Dictionary<TileType, EffectType> Tiles = new()
    {
        [TileType.BSlateLv1] = EffectType.BSlateLv1, [TileType.BSlateLv2] = EffectType.BSlateLv2,
        [TileType.FSlateLv1] = EffectType.FSlate, [TileType.FSlateLv2] = EffectType.FSlate_Lv2,
        [TileType.PrisonLv1] = EffectType.Prison, [TileType.PrisonLv2] = EffectType.Prison2,
        [TileType.BlindLv1] = EffectType.Ice, [TileType.BlindLv2] = EffectType.Ice, [TileType.BlindLv3] = EffectType.Ice, [TileType.BlindLv4] = EffectType.Ice,
        [TileType.FSlate_Red] = EffectType.FSlate_Red, [TileType.FSlate_Orange] = EffectType.FSlate_Orange,
        [TileType.FSlate_Yellow] = EffectType.FSlate_Yellow, [TileType.FSlate_Green] = EffectType.FSlate_Green,
        [TileType.FSlate_Blue] = EffectType.FSlate_Blue, [TileType.FSlate_Purple] = EffectType.FSlate_Purple,
        [TileType.Cave_Open] = EffectType.Cave,
        [TileType.JewelDust_Lv1] = EffectType.JewelDust, [TileType.JewelDust_Lv2] = EffectType.JewelDust,
        [TileType.FSlate_Red_Lv2] = EffectType.FSlate_Red_Lv2, [TileType.FSlate_Orange_Lv2] = EffectType.FSlate_Orange_Lv2,
        [TileType.FSlate_Yellow_Lv2] = EffectType.FSlate_Yellow_Lv2, [TileType.FSlate_Green_Lv2] = EffectType.FSlate_Green_Lv2,
        [TileType.FSlate_Blue_Lv2] = EffectType.FSlate_Blue_Lv2, [TileType.FSlate_Purple_Lv2] = EffectType.FSlate_Purple_Lv2,
        [TileType.IronBox_Lv1] = EffectType.Iron_Box_particleA, [TileType.IronBox_Lv2] = EffectType.Iron_Box_particleB,
    };

    [Fact]
    public void Every_block_kind_maps_by_the_table_and_the_colour_variants_pots_above_one_and_locked_kinds_to_none()
    {
        // The kind's name is the failure message, since a bare true or false would not tell which
        // value broke.
        foreach (var type in Enum.GetValues<BlockType>())
            Assert.True(Blocks.GetValueOrDefault(type, EffectType.Max) == GameManager.GetEffectTypeByBlockType(type), type.ToString());
        // These two are fixed apart from the table, so adding a row and a mapping together for
        // either would still fail here.
        Assert.Equal(EffectType.Max, GameManager.GetEffectTypeByBlockType(BlockType.RedBlock_V));
        Assert.Equal(EffectType.Max, GameManager.GetEffectTypeByBlockType(BlockType.MarbleLv2_On));
    }

    [Fact]
    public void Every_special_and_tile_kind_maps_by_the_table_and_every_other_to_none()
    {
        foreach (var kind in Enum.GetValues<SBlockType>())
            Assert.True(Specials.GetValueOrDefault(kind, EffectType.Max) == GameManager.GetEffectTypeByBlockType(kind), kind.ToString());
        foreach (var tile in Enum.GetValues<TileType>())
            Assert.True(Tiles.GetValueOrDefault(tile, EffectType.Max) == GameManager.GetEffectTypeByBlockType(tile), tile.ToString());
        // An open cave has an effect and a closed one has none, and the plain front slates stop at
        // level 2.
        Assert.Equal(EffectType.Max, GameManager.GetEffectTypeByBlockType(TileType.Cave_Close));
        Assert.Equal(EffectType.Max, GameManager.GetEffectTypeByBlockType(TileType.FSlateLv3));
    }
}
