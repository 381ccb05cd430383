using static Kelpo.Game.UI.SoundManager;

namespace Kelpo.Game.UI;

/// <summary>Where each sound kind's clip and each music track lie among the resources.</summary>
public static class SoundClips
{
    public const string EffectRoot = "Sound/Effect/";
    public const string MusicRoot = "Sound/BGM/";

    /// <summary>The kinds that have a clip: 0 to 72.</summary>
    public const int ClipKindCount = 73;

    private const string Matching = "Ingame/Matching";
    private const string Mission = "Ingame/Mission";
    private const string Stage = "Ingame/Stage";
    private const string UI = "UI";

    /// <summary>The resource path of a kind's clip: "Sound/Effect/" + folder + "/" + file, or the Fever track; null for a kind without one.</summary>
    public static string? ClipPath(eSoundType kind) => kind switch
    {
        eSoundType.Fever => MusicPath(MusicTracks.Fever),
        eSoundType.Use_ColorBomb => EffectRoot + Matching + "/lightningloop",
        eSoundType.Use_ColorBombLoop => EffectRoot + Matching + "/lightningloop02",
        _ when FolderOf(kind) is { } folder => EffectRoot + folder + "/" + kind,
        _ => null,
    };

    /// <summary>The resource path of a music track by name.</summary>
    public static string MusicPath(string track) => MusicRoot + track;

    private static string? FolderOf(eSoundType kind) => kind switch
    {
        >= eSoundType.Move_Block and <= eSoundType.Matching_ColorBombX2
            or eSoundType.Matching_BombX2_Explosion or eSoundType.bombbomb_grow or eSoundType.cannon_load => Matching,
        >= eSoundType.Pang_Artifact and <= eSoundType.Pang_Prison
            or >= eSoundType.Cave_Door and <= eSoundType.Pang_MarbleOff or eSoundType.Pang_combolight_Off => Mission,
        >= eSoundType.StageClear_GetStar1 and <= eSoundType.Stage_Shuffle
            or >= eSoundType.Rail_Move and <= eSoundType.Stage_ColorbombStart
            or eSoundType.Stage_Twinkle or eSoundType.Stage_Idle => Stage,
        >= eSoundType.OpenPopup and <= eSoundType.BtnCancel
            or >= eSoundType.Box_Show and <= eSoundType.Box_Open
            or eSoundType.level_start or >= eSoundType.Firework and <= eSoundType.etfx_shoot_magic => UI,
        _ => null,
    };
}
