using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Effects;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI.Effects;

/// <summary>
/// Builds every effect template from its look: a root (with its <see cref="HideEffect"/> when the effect hides
/// itself) holding one child "Particles" whose emitters are laid out in UI units at the scale the effect is used at.
/// </summary>
public static class EffectTemplates
{
    public const string TextureFolder = "Texture/Effect/";
    public const string AtlasPath = "Atlas/Effects";
    public const string SpritePrefix = "effect_";

    /// <summary>The children's scale the pang effects are shown at; the bomb blasts keep theirs at 1 and scale the root.</summary>
    public const float ChildScale = 0.1f;

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        for (var k = 0; k < (int)EffectType.Max; k++)
        {
            var kind = (EffectType)k;
            world.Templates.Register(EffectTemplatePaths.ByKind[k], w => Build(w, kind));
        }
        ColorBombBeamTemplate.Register(world);
        MissionBlockEffectTemplate.Register(world);
        BubbleShotTemplate.Register(world);
    }

    /// <summary>The scale of the whole effect when it shows: 800 or 1600 for the blasts, the children's 0.1 for the rest.</summary>
    public static float UseScale(EffectType kind) => kind switch
    {
        EffectType.Bomb_Blast => EffectManager.BombBlastScale,
        EffectType.BombBomb_Blast => EffectManager.BombBombBlastScale,
        _ => ChildScale,
    };

    // The charging colour bomb and its after-particles stay until hidden; the blasts hide after a second on their own
    // timer, which no game-wide tween cancel reaches.
    private static float? HideTime(EffectType kind, EffectLook look) => kind switch
    {
        EffectType.ColorBombSpriteAni or EffectType.ColorBomb_AfterParticle => null,
        EffectType.Bomb_Blast or EffectType.BombBomb_Blast => EffectManager.BombBlastHideTime,
        _ => look.HideTime,
    };

    private static Node Build(World world, EffectType kind)
    {
        var path = EffectTemplatePaths.ByKind[(int)kind];
        var look = EffectLooks.Of(kind);
        var root = world.CreateNode(path[(path.LastIndexOf('/') + 1)..]);
        if (HideTime(kind, look) is { } hideTime) root.AddComponent<HideEffect>().mf_HideTime = hideTime;
        var blast = kind is EffectType.Bomb_Blast or EffectType.BombBomb_Blast;
        var particles = world.CreateNode("Particles", root);
        particles.LocalScale = new Vector3(blast ? 1f : ChildScale);
        var inUIUnits = new Vector3(Constant.UIROOT_SCALE / UseScale(kind));
        for (var i = 0; i < look.Bursts.Count; i++)
        {
            var node = world.CreateNode(look.Bursts[i].Shape.ToString(), particles);
            node.LocalScale = inUIUnits;
            Emitter(world, node, look, look.Bursts[i]);
        }
        return root;
    }

    private static void Emitter(World world, Node node, EffectLook look, EffectBurst burst)
    {
        var emitter = node.AddComponent<ParticleEmitter>();
        Picture(world, emitter, burst.Shape);
        emitter.StartColor = burst.Colour ?? EffectPalette.Tinted(look.Colour, burst.Tint);
        emitter.MaxParticles = Math.Max(1, burst.Count + (int)MathF.Ceiling(burst.Rate * (burst.Duration + burst.Life.Max)));
        emitter.Duration = burst.Duration;
        emitter.Loop = burst.Loop;
        emitter.Rate = burst.Rate;
        if (burst.Count > 0) emitter.Bursts.Add(new ParticleBurst(0f, burst.Count));
        emitter.Lifetime = burst.Life;
        emitter.StartSpeed = burst.Speed;
        emitter.StartSize = burst.Size;
        emitter.Direction = burst.Direction;
        emitter.Spread = burst.Spread;
        emitter.Radius = burst.Radius;
        emitter.Gravity = new Vector2(0f, burst.Gravity);
        emitter.SizeOverLife = burst.SizeOverLife;
        emitter.AlphaOverLife = burst.AlphaOverLife;
        emitter.Depth = EffectManager.EffectDepth + burst.Depth;
    }

    /// <summary>Gives an emitter the picture of a shape from the effects atlas; a world that draws no atlases leaves it plain.</summary>
    public static void Picture(World world, ParticleEmitter emitter, ParticleShape shape)
    {
        if (!world.Resources.HasLoader<Atlas>()) return;
        emitter.Atlas = world.Resources.Load<Atlas>(AtlasPath);
        emitter.SpriteName = SpritePrefix + shape.ToString().ToLowerInvariant();
    }
}
