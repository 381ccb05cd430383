/*
 * Assembles the node tree that ColorBombBeam drives: the line, a start marker, and an impact node
 * with two looping emitters. Register ties Build to the beam's template path. ColorBombBeam looks
 * the children up by name, so a name changed here must change there too, or that part is silently
 * left out.
 */
using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Effects;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.Tweens;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI.Effects;

/// <summary>The colour-bomb beam: the lightning line, its start, and the impact with its shockwave and sparks, in world units.</summary>
public static class ColorBombBeamTemplate
{
    public const float BeamWidth = 0.045f;

    public static void Register(World world) => world.Templates.Register(EffectTemplatePaths.ColorBombBeam, Build);

    private static Node Build(World world)
    {
        var root = world.CreateNode("ColorBombBeam");
        var line = world.CreateNode("Lightning Beam", root).AddComponent<LineRenderer>();
        line.Width = BeamWidth;
        // Without a texture loader the line simply keeps no texture, and the beam can still be
        // built.
        if (world.Resources.HasLoader<ITexture>()) line.Texture = world.Resources.Load<ITexture>(EffectTemplates.TextureFolder + "lightning");
        line.SortingOrder = ColorBombBeam.SortingOrder;
        world.CreateNode("LightningBeamStart", root);
        var impact = world.CreateNode("LightningBeamImpact", root);
        var rings = Emitter(world, impact, "Shockwave", ParticleShape.Ring);
        rings.Rate = 6f;
        rings.Lifetime = 0.35f;
        rings.StartSpeed = 0f;
        rings.StartSize = 110f;
        rings.SizeOverLife = new LifeCurve(0.2f, 1f, Ease.OutQuad);
        var sparks = Emitter(world, impact, "Sparks", ParticleShape.Spark);
        sparks.Rate = 30f;
        sparks.Lifetime = new ValueRange(0.15f, 0.3f);
        sparks.StartSpeed = new ValueRange(150f, 350f);
        sparks.StartSize = new ValueRange(14f, 24f);
        sparks.Spread = 360f;
        sparks.Bursts.Add(new ParticleBurst(0f, 8));
        sparks.SizeOverLife = new LifeCurve(1f, 0.3f);
        // Added after the children, because its OnCreated searches for them under this root.
        root.AddComponent<ColorBombBeam>();
        return root;
    }

    // A looping emitter laid out in UI units under a world-scale parent.
    private static ParticleEmitter Emitter(World world, Node parent, string name, ParticleShape shape)
    {
        var node = world.CreateNode(name, parent);
        node.LocalScale = new Vector3(Constant.UIROOT_SCALE);
        var emitter = node.AddComponent<ParticleEmitter>();
        EffectTemplates.Picture(world, emitter, shape);
        // Enough for both emitters: sparks reach about 8 from the burst plus 30 a second for at
        // most 0.3 s, so 17, and rings about 6 × 0.35 = 2.
        emitter.MaxParticles = 24;
        emitter.Duration = 1f;
        emitter.Loop = true;
        emitter.AlphaOverLife = new LifeCurve(1f, 0f, Ease.InQuad);
        emitter.Depth = ColorBombBeam.SortingOrder + 1;
        return emitter;
    }
}
