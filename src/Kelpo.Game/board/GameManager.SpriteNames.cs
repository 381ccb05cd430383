namespace Kelpo.Game.Core;

// The sprite names of tiles, blocks and crayon pieces by kind.
public sealed partial class GameManager
{
    /// <summary>The sprite of a back or front tile; empty for tiles drawn otherwise or not at all.</summary>
    public static string GetTileSpriteNameByType(TileType type) => type switch
    {
        TileType.JewelTile => "JewelTile",
        TileType.BSlateLv1 => "BSlateLv1",
        TileType.BSlateLv2 or TileType.BSlateLv3 => "BSlateLv2",
        TileType.FSlateLv1 => "FSlateLv1",
        >= TileType.FSlateLv2 and <= TileType.FSlateLv4 => "FSlateLv2",
        TileType.BlindLv1 => "IceLv1",
        >= TileType.BlindLv2 and <= TileType.BlindLv4 => "IceLv2",
        TileType.Multi01 => "Multi01",
        TileType.Web => "Multi02",
        >= TileType.FSlate_Red and <= TileType.FSlate_Purple => "FSlate_" + ColourWords[type - TileType.FSlate_Red],
        TileType.JewelDust_Lv1 => "JewelDust_B",
        TileType.JewelDust_Lv2 => "JewelDust_A",
        >= TileType.FSlate_Red_Lv2 and <= TileType.FSlate_Purple_Lv2 => "FSlate_" + ColourWords[type - TileType.FSlate_Red_Lv2] + "_Lv2",
        TileType.IronBox_Lv1 => "Box_Iron_A",
        TileType.IronBox_Lv2 => "Box_Iron_B",
        >= TileType.Conveyor_Up and <= TileType.Conveyor_Right => "rail_straight",
        >= TileType.Conveyor_RightUp and <= TileType.Conveyor_DownLeft => "rail_corner",
        TileType.BubbleShooter => "bubble_shooter",
        _ => "",
    };

    /// <summary>
    /// The sprite of a block: obstacle blocks by type alone; otherwise the colour's stem ("Red" ...; empty for
    /// other types) with "Vertical", "Horizontal" or "Frame" for line and bomb blocks, "ColorBomb" for a
    /// colour bomb and "Bag_Coin2" for a fish.
    /// </summary>
    public static string GetBlockSpriteNameByType(BlockType type, SBlockType kind)
    {
        var fixedName = type switch
        {
            BlockType.Compass => "Compass",
            BlockType.Artifact => "Artifact_A",
            BlockType.Artifact_B => "Artifact_B",
            BlockType.DisBLv01 => "DisBlock",
            BlockType.DisBLv02 => "DisBlock_Lv2",
            BlockType.DisBLv03 => "DisBlock_Lv3",
            BlockType.DisBLv04 => "DisBlock_Lv4",
            >= BlockType.DisColor_Red and <= BlockType.DisColor_Purple => ColourPotNames[type - BlockType.DisColor_Red],
            BlockType.Marble_On => "Marble_On",
            BlockType.Marble_Off => "Marble_Off",
            BlockType.Letter_Lock => "Letter_Lock",
            BlockType.Letter_Unlock => "Letter_Unlock",
            _ => null,
        };
        if (fixedName != null) return fixedName;

        var colour = ColourIndex(type);
        return kind switch
        {
            SBlockType.VLine => colour < 0 ? "Vertical" : VerticalNames[colour],
            SBlockType.HLine => colour < 0 ? "Horizontal" : HorizontalNames[colour],
            SBlockType.Bomb => colour < 0 ? "Frame" : FrameNames[colour],
            SBlockType.ColorBomb => "ColorBomb",
            SBlockType.Fish => "Bag_Coin2",
            _ => colour < 0 ? "" : ColourWords[colour],
        };
    }

    /// <summary>The crayon piece that a base colour breaks; empty for other types.</summary>
    public static string GetCrayonSpriteName(BlockType type)
    {
        var word = ColourWord(type);
        return word.Length == 0 ? "" : "Crayon_" + word;
    }

    // The six colours in board order, as sprite names spell them.
    private static readonly string[] ColourWords = ["Red", "Orange", "Yellow", "Green", "Blue", "Purple"];

    // The names of line, bomb and pot blocks by colour, made once: blocks look them up whenever they move.
    private static readonly string[] VerticalNames = ColourWords.Select(w => w + "Vertical").ToArray();
    private static readonly string[] HorizontalNames = ColourWords.Select(w => w + "Horizontal").ToArray();
    private static readonly string[] FrameNames = ColourWords.Select(w => w + "Frame").ToArray();
    private static readonly string[] ColourPotNames = ColourWords.Select(w => "DisBlock_" + w).ToArray();

    private static string ColourWord(BlockType type) => ColourIndex(type) is var colour and >= 0 ? ColourWords[colour] : "";

    // A base colour's place in board order; -1 for a variant or any other type.
    internal static int ColourIndex(BlockType type) =>
        type == GetNormalBlockType(type) && type != BlockType.Random ? ((int)type - 1) / ColourVariants : -1;
}
