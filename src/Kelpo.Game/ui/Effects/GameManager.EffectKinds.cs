/*
 * Chooses the effect for a block, special block or tile through three overloads of one pure
 * lookup. EffectManager's AddPangEffect overloads pass the result to AddMapped, which returns null
 * for Max before any pool is touched, so a kind missing from these tables simply shows nothing.
 */
using Kelpo.Game.Core;

namespace Kelpo.Game.Core;

// The effect each block, special and tile kind shows when it goes; Max means none.
public sealed partial class GameManager
{
    /// <summary>
    /// Both marble states share one effect, while each pot colour has its own. A new block kind
    /// falls to Max until it gets an arm here.
    /// </summary>
    public static EffectType GetEffectTypeByBlockType(BlockType type) => type switch
    {
        BlockType.RedBlock => EffectType.RedBlock,
        BlockType.OrangeBlock => EffectType.OrangeBlock,
        BlockType.YellowBlock => EffectType.YellowBlock,
        BlockType.GreenBlock => EffectType.GreenBlock,
        BlockType.BlueBlock => EffectType.BlueBlock,
        BlockType.PurpleBlock => EffectType.PurpleBlock,
        BlockType.DisBLv01 => EffectType.Pot_White,
        BlockType.DisColor_Red => EffectType.Pot_Red,
        BlockType.DisColor_Orange => EffectType.Pot_Orange,
        BlockType.DisColor_Yellow => EffectType.Pot_Yellow,
        BlockType.DisColor_Green => EffectType.Pot_Green,
        BlockType.DisColor_Blue => EffectType.Pot_Blue,
        BlockType.DisColor_Purple => EffectType.Pot_Purple,
        BlockType.Marble_On or BlockType.Marble_Off => EffectType.Marble,
        BlockType.Letter_Unlock => EffectType.bottle_particle,
        _ => EffectType.Max,
    };

    /// <summary>
    /// None would also end at Max, though EffectManager turns it away before asking.
    /// </summary>
    public static EffectType GetEffectTypeByBlockType(SBlockType kind) => kind switch
    {
        SBlockType.VLine => EffectType.VLine,
        SBlockType.HLine => EffectType.HLine,
        SBlockType.Bomb => EffectType.Bomb,
        SBlockType.ColorBomb => EffectType.ColorBomb,
        _ => EffectType.Max,
    };

    /// <summary>
    /// The coloured slates are mapped by offset: a tile two places after FSlate_Red gives the
    /// effect two places after EffectType.FSlate_Red. Both enums must therefore list these colours
    /// in the same order without gaps, and the same holds for the Lv2 range. The four blind levels
    /// all give Ice, and both jewel dust levels share one effect.
    /// </summary>
    public static EffectType GetEffectTypeByBlockType(TileType tile) => tile switch
    {
        TileType.BSlateLv1 => EffectType.BSlateLv1,
        TileType.BSlateLv2 => EffectType.BSlateLv2,
        TileType.FSlateLv1 => EffectType.FSlate,
        TileType.FSlateLv2 => EffectType.FSlate_Lv2,
        TileType.PrisonLv1 => EffectType.Prison,
        TileType.PrisonLv2 => EffectType.Prison2,
        >= TileType.BlindLv1 and <= TileType.BlindLv4 => EffectType.Ice,
        >= TileType.FSlate_Red and <= TileType.FSlate_Purple => EffectType.FSlate_Red + (tile - TileType.FSlate_Red),
        TileType.Cave_Open => EffectType.Cave,
        TileType.JewelDust_Lv1 or TileType.JewelDust_Lv2 => EffectType.JewelDust,
        >= TileType.FSlate_Red_Lv2 and <= TileType.FSlate_Purple_Lv2 => EffectType.FSlate_Red_Lv2 + (tile - TileType.FSlate_Red_Lv2),
        TileType.IronBox_Lv1 => EffectType.Iron_Box_particleA,
        TileType.IronBox_Lv2 => EffectType.Iron_Box_particleB,
        _ => EffectType.Max,
    };
}
