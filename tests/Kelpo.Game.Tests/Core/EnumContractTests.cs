/*
 * Pins the numbers behind the enums, since a member that changed its number would make stored data
 * read as something else. One test checks chosen members by value, the other that four of the
 * enums run without gaps.
 */
using Kelpo.Game.Core;

namespace Kelpo.Game.Tests.Core;

/// <summary>Cell files and tables store these values as integers.</summary>
public class EnumContractTests
{
    /// <summary>
    /// The samples lie at the ends of the enums and in between: a member inserted or removed shifts
    /// those after it, and the next sample fails.
    /// </summary>
    public static TheoryData<Enum, int> StoredValues => new()
    {
        { BlockType.None, -1 }, { BlockType.RedBlock_E, 6 }, { BlockType.OrangeBlock, 7 }, { BlockType.PurpleBlock_E, 36 },
        { BlockType.Bomb01, 37 }, { BlockType.DisBLv04, 44 }, { BlockType.ColorBomb, 48 }, { BlockType.Empty, 50 },
        { BlockType.DisColor_Red, 51 }, { BlockType.Letter_Unlock, 62 },
        { TileType.Dir_R2D, 7 }, { TileType.JewelTile, 9 }, { TileType.FSlateLv1, 14 }, { TileType.Painting_Child, 46 },
        { TileType.GoldBar_UL_9, 49 }, { TileType.IronBox_Lv1, 56 }, { TileType.Crayon_UL_P, 66 }, { TileType.Conveyor_Up, 71 },
        { TileType.Warp_Right, 86 }, { TileType.ComboLightChild, 89 },
        { MissionType.Ice, 25 }, { MissionType.ComboLight, 31 },
        { SBlockType.Empty, 7 }, { SPangType.ColorBombX2, 7 }, { MAPINFO.Warp, 4 }, { MAPINFO.Max, 5 },
        { LanguageType.Italy, 13 }, { MsgPopupType.OKCancel, 2 }, { GameManager.GameState.CreateBlock, 12 },
        { GameManager.eLogInType.Option, 6 }, { BtnSkill.Max, 3 },
        { EffectType.Bomb_Blast, 34 }, { EffectType.ExplosionFireballBlue_noSound, 53 }, { EffectType.Max, 65 },
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void Values_stay_as_stored(Enum member, int value) => Assert.Equal(value, Convert.ToInt32(member));

    [Fact]
    public void Every_block_and_tile_value_is_defined_without_gaps()
    {
        // GetValues sorts by the unsigned value, which puts None, -1, last; Order brings it to the
        // front. The range is 64 values from -1 to 62. The enums below start at 0 and need no
        // sorting.
        Assert.Equal(Enumerable.Range(-1, 64), Enum.GetValues<BlockType>().Select(v => (int)v).Order());
        Assert.Equal(Enumerable.Range(0, 90), Enum.GetValues<TileType>().Select(v => (int)v));
        Assert.Equal(Enumerable.Range(0, 32), Enum.GetValues<MissionType>().Select(v => (int)v));
        Assert.Equal(Enumerable.Range(0, 66), Enum.GetValues<EffectType>().Select(v => (int)v));
    }
}
