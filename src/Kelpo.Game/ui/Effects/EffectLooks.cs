/*
 * Maps an effect kind to its look by choosing a particle family from EffectFamilies and giving it
 * a palette colour, with a reach or hide time where the family takes one. Single kinds have their
 * own arms, while runs of coloured kinds share one arm and pick their colour by offset. The looks
 * are built anew on each call, and only the Seven table is kept.
 */
using System.Numerics;
using Kelpo.Game.Core;
using static Kelpo.Game.UI.Effects.EffectFamilies;
using P = Kelpo.Game.UI.Effects.EffectPalette;

namespace Kelpo.Game.UI.Effects;

/// <summary>The look of every effect kind: a family worn in a colour.</summary>
public static class EffectLooks
{
    /// <summary>
    /// Indexed by the distance from FSlate or FSlate_Lv2, so the order must follow both enum runs:
    /// 0 is plain slate, 1 red and 6 purple. A kind inserted into either run would shift the
    /// colours or index past the end.
    /// </summary>
    private static readonly Vector4[] Seven = [P.Slate, P.Red, P.Orange, P.Yellow, P.Green, P.Blue, P.Purple];

    /// <summary>
    /// The range arms rely on the enum's numeric order: RedBlock itself gives offset 0 and so
    /// P.Gems[0], and the next value gives P.Gems[1]. Second-level slates use the same table as the
    /// first level, with the colour passed through P.Tinted at -0.25. A kind that no arm covers
    /// throws, so a new effect kind needs an arm here before its look is asked for.
    /// </summary>
    public static EffectLook Of(EffectType kind) => kind switch
    {
        EffectType.VLine => LineSweep(P.White, Vector2.UnitY),
        EffectType.HLine => LineSweep(P.White, Vector2.UnitX),
        EffectType.Bomb => Burst(P.Orange, 1f),
        EffectType.ColorBomb => Rainbow(1f, 0.7f),
        EffectType.ColorBombSpriteAni => Charge(),
        EffectType.IdleTwinkle => Twinkle(P.White),
        >= EffectType.RedBlock and <= EffectType.PurpleBlock => GemBreak(P.Gems[kind - EffectType.RedBlock]),
        EffectType.Pot_White => PotBreak(P.White),
        >= EffectType.Pot_Red and <= EffectType.Pot_Purple => PotBreak(P.Gems[kind - EffectType.Pot_Red]),
        >= EffectType.FSlate and <= EffectType.FSlate_Purple => Crumble(Seven[kind - EffectType.FSlate]),
        >= EffectType.FSlate_Lv2 and <= EffectType.FSlate_Purple_Lv2 => Crumble(P.Tinted(Seven[kind - EffectType.FSlate_Lv2], -0.25f)),
        EffectType.Ice => Glass(P.Ice),
        EffectType.Prison => Crumble(P.Iron),
        EffectType.Prison2 => Crumble(P.Tinted(P.Iron, -0.3f)),
        EffectType.BSlateLv1 => Crumble(P.Stone),
        EffectType.BSlateLv2 => Crumble(P.DarkStone),
        EffectType.Cave => Crumble(P.Earth),
        EffectType.JewelDust => Fountain(P.Gold),
        EffectType.PickAxe => Crumble(P.Earth),
        EffectType.Bomb_Blast => Burst(P.Flame, 1.6f),
        EffectType.BombBomb_Blast => Burst(P.Flame, 2.6f),
        EffectType.ColorBomb_AfterParticle => Rainbow(1.6f, 0f),
        EffectType.Marble => Glass(P.Cyan),
        EffectType.marble_collect => Fountain(P.Cyan),
        EffectType.Boost_1 => Arcane(P.Purple, 1.2f),
        EffectType.Crayon_box_particle => Rainbow(0.8f, 0.6f),
        EffectType.GoldBox_particle => Fountain(P.Gold),
        EffectType.Iron_Box_particleA => Crumble(P.Iron),
        EffectType.Iron_Box_particleB => Crumble(P.Tinted(P.Iron, -0.3f)),
        EffectType.MuzzleFireballBlue => Flame(P.Blue),
        EffectType.ExplosionFireballBlue or EffectType.ExplosionFireballBlue_noSound => Arcane(P.Blue, 0.8f),
        EffectType.bottle_particle => Glass(P.Green),
        EffectType.jeweltile_particle => Fountain(P.Cyan),
        EffectType.Pang_Torch => Flame(P.Flame),
        EffectType.multi_appear => Arcane(P.White, 0.7f),
        EffectType.multi_disappear or EffectType.multi_disappear2 => PotBreak(P.Purple),
        EffectType.tile_deflect => Glass(P.White),
        EffectType.bubbleshooter_appear => Arcane(P.Cyan, 0.7f),
        EffectType.combolight_on => Arcane(P.Yellow, 0.6f),
        EffectType.combolight_complete => Fountain(P.Yellow),
        EffectType.combolight_box_particle => Burst(P.Yellow, 1f),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not an effect kind."),
    };
}
