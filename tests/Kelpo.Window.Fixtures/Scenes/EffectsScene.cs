using System.Numerics;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Effects;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.UI;
using static Kelpo.Window.Fixtures.SceneKit;

namespace Kelpo.Window.Fixtures.Scenes;

/// <summary>
/// One of each animation and effect runtime, drawn early (one frame stepped before the window's own) or,
/// as "effects-later", 41 frames on (about 0.68 s more) with the red emitter's node switched off. The window
/// adds up to a quarter second of its own frames, so every change below is placed to hold across that.
/// <list type="bullet">
/// <item>Animator around (-200, 400): a 200 x 200 green square popping from 0.2 to full size over 0.4 s.</item>
/// <item>Sprite-frame animation at (200, 400): 64 x 64, "red" then, after 0.5 s, "green" (atlas Atlas/Fixture).</item>
/// <item>Particle emitter at (-200, 0) under parents scaled 800 and 0.1 (80 UI units per local unit): one white
/// 80 x 80 particle rising 300 UI units a second.</item>
/// <item>Particle emitter at (200, 0): five red 60 x 60 particles standing still; switched off later.</item>
/// <item>Line renderer from (-200, -300) to (200, -300), 40 wide, the texture Texture/Stripe (red then blue)
/// scrolling 0.75 of itself a second.</item>
/// <item>Skeleton at (200, -550): a green 40 x 160 arm turning counter-clockwise 22.5 degrees a second.</item>
/// </list>
/// </summary>
internal static class EffectsScene
{
    public static void Build(SceneKit kit, bool later)
    {
        var atlas = kit.World.Resources.Load<Atlas>("Atlas/Fixture") ?? throw new FileNotFoundException("The test did not write Atlas/Fixture.");
        var stripe = kit.World.Resources.Load<ITexture>("Texture/Stripe") ?? throw new FileNotFoundException("The test did not write Texture/Stripe.");
        var panel = kit.Panel("Effects", 0);

        var pop = kit.Node("Pop", -200, 400, panel.Node);
        kit.Quad(pop, Rgb(0, 255, 0), 0, 0, 200, 200).Node.Name = "Box";
        var animator = pop.AddComponent<Animator>();
        animator.Controller = new AnimatorControllerBuilder()
            .State("Pop", c => c.Scale("Box", 0f, 0.2f).Scale("Box", 0.4f, 1f))
            .Build();

        var frames = kit.Sprite(panel.Node, atlas, "red", 200, 400);
        frames.SetSize(64, 64);
        var flip = frames.Node.AddComponent<SpriteAnimation>();
        flip.SetFrames(["red", "green"]);
        flip.FramesPerSecond = 2f;
        flip.Loop = false;

        var blast = kit.Node("Blast", -200, 0, panel.Node);
        blast.LocalScale = new Vector3(800f, 800f, 1f);
        var shock = kit.Node("Shockwave", 0, 0, blast);
        shock.LocalScale = new Vector3(0.1f, 0.1f, 1f);
        var rising = shock.AddComponent<ParticleEmitter>();
        rising.StartSpeed = 300f / 80f;
        rising.StartSize = 1f;
        rising.Lifetime = 10f;
        rising.Bursts.Add(new ParticleBurst(0f, 1));

        var standing = kit.Node("Standing", 200, 0, panel.Node).AddComponent<ParticleEmitter>();
        standing.StartSpeed = 0f;
        standing.StartSize = 60f;
        standing.Lifetime = 10f;
        standing.StartColor = new Vector4(1f, 0f, 0f, 1f);
        standing.Bursts.Add(new ParticleBurst(0f, 5));

        var line = kit.Node("Beam", 0, 0, panel.Node).AddComponent<LineRenderer>();
        line.SetPositions(World(-200, -300), World(200, -300));
        line.Width = 40f / ScreenFit.UnitsPerWorldUnit;
        line.Texture = stripe;
        line.ScrollSpeed = new Vector2(0.75f, 0f);

        var character = kit.Node("Character", 200, -550, panel.Node);
        var arm = kit.Quad(character, Rgb(0, 255, 0), 0, 0, 40, 160);
        arm.Pivot = new Vector2(0.5f, 0f);
        arm.Node.Name = "Arm";
        var skeleton = character.AddComponent<SkeletonAnimation>();
        skeleton.Rig = new SkeletonRig([new AnimationClipBuilder("feaver").Rotation("Arm", 0f, 0f).Rotation("Arm", 4f, 90f).Build()]);
        skeleton.Loop = false;
        skeleton.AnimationName = "feaver";

        // One step so the bursts are out before the window's first frame.
        var steps = later ? 41 : 1;
        for (var i = 0; i < steps; i++) kit.World.Step(1f / 60f);
        if (later) standing.Node.SetActive(false);
    }

    private static Vector3 World(float x, float y) => new(x / ScreenFit.UnitsPerWorldUnit, y / ScreenFit.UnitsPerWorldUnit, 0f);
}
