/*
 * Ties each effect kind to a template path and a pool size. EffectTemplates registers a builder
 * under each ByKind path, and EffectManager copies the same paths and instantiates PoolSize
 * objects from each, so both sides must read them from here. ByKind is purely positional: an entry
 * added or removed in the middle moves every later kind to another template. Mission flights,
 * bubble shots and beams stand outside the kinds, with their own paths and counts.
 */
using Kelpo.Game.Core;

namespace Kelpo.Game.UI.Effects;

/// <summary>The template of every effect kind by resource path, and the size of each kind's pool.</summary>
public static class EffectTemplatePaths
{
    /// <summary>
    /// Fills slot 34 of ByKind, and BombBombBlast slot 35; EffectManager uses them unless the
    /// central object's pool list names other paths.
    /// </summary>
    public const string BombBlast = "Prefabs/Effect/BombBlast";
    public const string BombBombBlast = "Prefabs/Effect/BombBombBlast";
    public const string MissionBlockEffect = "Prefabs/Effect/MissionBlockEffect";
    public const string BubbleShooterProjectile = "Prefabs/Effect/BubbleShooterProjectile";
    /// <summary>
    /// Only the starting value of EffectManager's m_ColorBombBeamObj, which is what the build
    /// instantiates.
    /// </summary>
    public const string ColorBombBeam = "Effect/ColorBombBeam/Prefab/ColorBombBeam";
    /// <summary>
    /// Slot 33 of ByKind. The built root is named after the part behind the last slash, here
    /// skillItem_axe.
    /// </summary>
    public const string PickAxe = "Spine/skillItem_axe";

    /// <summary>
    /// The order decides the slots: these names fill 6 to 11, so Yellow, at index 2, lands on 8.
    /// With White put in front they fill 12 to 18. Both name arrays must stay above ByKind, whose
    /// initialiser reads them at once.
    /// </summary>
    private static readonly string[] Six = ["Red", "Orange", "Yellow", "Green", "Blue", "Purple"];
    /// <summary>
    /// Fills slots 19 to 25 and, with the second particle suffix, 39 to 45; Red is thus 20 and 40.
    /// </summary>
    private static readonly string[] Seven = ["Base", "Red", "Orange", "Yellow", "Green", "Blue", "Purple"];

    /// <summary>The template path of each kind 0 to 64, by kind; kinds 34 and 35 are the pool list's two blasts.</summary>
    public static readonly IReadOnlyList<string> ByKind =
    [
        "Prefabs/Effect/VerticalStripes", "Prefabs/Effect/HorizontalStripes", "Prefabs/Effect/WrappedCandyParticles",
        "Prefabs/Effect/ColorBombParticles", "SpriteAnimation/Bomb/Prefab/jewel_Action_06", "Prefabs/Effect/Twinkle_IdleEffect",
        .. Six.Select(c => "ParticleEffect/Block/Normal/Prefab/" + c + "BlockMatchParticles"),
        .. new[] { "White" }.Concat(Six).Select(c => "ParticleEffect/Block/Pot/Prefab/" + c + "PotMatchParticles"),
        .. Seven.Select(c => "ParticleEffect/Slate/FSlate/Prefab/box" + c + "_A_particle"),
        "ParticleEffect/Slate/Ice/Prefab/IcePrision_A_particle", "ParticleEffect/Slate/Prison/Prefab/JailFrame_particle",
        "ParticleEffect/Slate/Prison/Prefab/JailFrame_particle2", "ParticleEffect/Slate/BSlateLv1/Prefab/stoneTileA_particle",
        "ParticleEffect/Slate/BSlateLv2/Prefab/stoneTileB_particle", "ParticleEffect/Slate/Cave/Prefab/Cave_particle",
        "ParticleEffect/Slate/JewelDust/Prefab/JewelDust_particle", PickAxe, BombBlast, BombBombBlast,
        "Prefabs/Effect/ColorBomb_AfterParticle", "ParticleEffect/Block/Marble/Prefab/marble_particle",
        "ParticleEffect/Block/Marble/Prefab/marble_collect",
        .. Seven.Select(c => "ParticleEffect/Slate/FSlate/Prefab/box" + c + "_A_particle2"),
        "Prefabs/Effect/ArcaneSphereBlast", "ParticleEffect/2x2/Crayon_box_particle", "ParticleEffect/2x2/GoldBox_particle",
        "ParticleEffect/Slate/IronBox/Iron_Box_particleA", "ParticleEffect/Slate/IronBox/Iron_Box_particleB",
        "ParticleEffect/genie_projectile/MuzzleFireballBlue", "ParticleEffect/genie_projectile/ExplosionFireballBlue",
        "ParticleEffect/genie_projectile/ExplosionFireballBlue_noSound", "ParticleEffect/Slate/letter/Prefab/bottle_particle",
        "ParticleEffect/Slate/JewelTile/Prefab/jeweltile_particle", "SpriteAnimation/Torch/Pang_Torch",
        "ParticleEffect/Block/update/multi_appear", "ParticleEffect/Block/update/multi_disappear",
        "ParticleEffect/Block/update/multi_disappear2", "ParticleEffect/Block/update/tile_deflect",
        "ParticleEffect/Block/update/bubbleshooter_appear", "ParticleEffect/Block/update/combolight_on",
        "ParticleEffect/Block/update/combolight_complete", "ParticleEffect/2x2/combolight_box_particle",
    ];

    /// <summary>82 for the twinkles and the six colour match particles, 51 for four busy kinds, 11 for the rest.</summary>
    public static int PoolSize(EffectType kind) => kind switch
    {
        EffectType.IdleTwinkle or >= EffectType.RedBlock and <= EffectType.PurpleBlock => 82,
        EffectType.marble_collect or EffectType.MuzzleFireballBlue or EffectType.ExplosionFireballBlue
            or EffectType.jeweltile_particle => 51,
        _ => 11,
    };

    /// <summary>
    /// A starting size, not a limit: TakeMissionBlockEffect adds a flight to the ring when the next
    /// one is still in the air.
    /// </summary>
    public const int MissionBlockCount = 81;
    /// <summary>
    /// Made in a single frame, so raising this lengthens that frame.
    /// </summary>
    public const int BubbleShooterProjectileCount = 20;
    /// <summary>
    /// The build also uses this to skip the wait after the last beam.
    /// </summary>
    public const int ColorBombBeamCount = 81;
}
