namespace Kelpo.Game.Core;

// The names the HUD goals and the flying icons draw missions and blocks by.
public sealed partial class GameManager
{
    /// <summary>The icon of a mission kind; empty for the kinds without one and outside the kinds.</summary>
    public static string GetMissionIconByMissionType(MissionType type) => type switch
    {
        MissionType.Score => "StarYellow",
        MissionType.bSlate => "BSlateLv1",
        MissionType.Block => "RedF",
        MissionType.Compass => "Compass",
        MissionType.Artifact => "Artifact_A",
        MissionType.Artifact_B => "Artifact_B",
        MissionType.JewelTile => "JewelTile_Mission",
        MissionType.Multi01 => "Multi01",
        MissionType.Web => "Multi02",
        MissionType.DisBlock => "DisBlock",
        MissionType.fSlate => "FSlateLv1",
        MissionType.Marble => "Marble_Icon",
        MissionType.Letter => "Letter_Open",
        MissionType.Bag => "Bag_Coin",
        MissionType.Torch => "Torch_Lamp",
        MissionType.Cave => "Cave_Airplane",
        MissionType.GoldBar => "GoldBar_Icon",
        MissionType.Ice => "IceLv1",
        MissionType.Painting => "Painting_Icon",
        MissionType.Crayon => "Crayon_Icon",
        MissionType.IronBox => "Box_Iron_A",
        MissionType.Prison => "Prison_Mission",
        MissionType.BubbleShooter => "BSlateLv1",
        MissionType.ComboLight => "combolight_mission",
        _ => "",
    };

    /// <summary>The name of a base colour ("Red") or a coloured pot ("DisBlock_Red"); empty for any other type.</summary>
    public static string GetBlockNameByType(BlockType type) => type switch
    {
        >= BlockType.DisColor_Red and <= BlockType.DisColor_Purple => ColourPotNames[type - BlockType.DisColor_Red],
        _ => ColourWord(type),
    };
}
