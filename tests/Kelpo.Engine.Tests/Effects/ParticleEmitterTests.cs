/*
 * Checks a ParticleEmitter's emission, lifetimes, particle cap, activation, scaling, colours,
 * repeatability and allocations. The tests set up an emitter in the fixture's world, advance time,
 * then read ParticleCount or the recorded quads. An emitter on an active node plays without being
 * told to, so settings must be in place before the first step that should use them.
 */
using System.Numerics;
using Kelpo.Engine.Effects;
using Kelpo.Engine.Tests.Support;
using Kelpo.Engine.UI;

namespace Kelpo.Engine.Tests.Effects;

public class ParticleEmitterTests
{
    private readonly EffectsFixture _fx = new();

    /// <summary>
    /// With the default rate of 0, only the bursts passed in come out.
    /// </summary>
    private ParticleEmitter Emitter(float rate = 0f, float lifetime = 1f, params ParticleBurst[] bursts)
    {
        var emitter = _fx.Node("Sparks").AddComponent<ParticleEmitter>();
        emitter.Rate = rate;
        emitter.Lifetime = lifetime;
        foreach (var burst in bursts) emitter.Bursts.Add(burst);
        return emitter;
    }

    /// <summary>
    /// Frames add up over calls, since each call goes on from where the last one ended. The lookup
    /// skips inactive nodes, so the emitter must be active here.
    /// </summary>
    private int CountAfter(int frames)
    {
        _fx.World.StepFrames(frames);
        return _fx.World.FindComponent<ParticleEmitter>()!.ParticleCount;
    }

    [Fact]
    public void ContinuousEmissionSettlesAtRateTimesLifetimeAndEndsWithTheCycle()
    {
        var emitter = Emitter(rate: 10f, lifetime: 1f);
        emitter.Duration = 3f;

        // A frame is a sixtieth of a second, so 30 frames give 10 * 0.5 = 5 particles. From one
        // lifetime on, births and deaths balance at 10 * 1 = 10.
        Assert.Equal(5, CountAfter(30));
        Assert.Equal(10, CountAfter(90));
        // Frame 180 is the 3 second end of the cycle. Emission is over, but the last 10 particles
        // still live, so IsPlaying holds until they die.
        Assert.Equal(10, CountAfter(60));
        Assert.False(emitter.IsEmitting);
        Assert.True(emitter.IsPlaying);
        Assert.Equal(0, CountAfter(60));
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void BurstsComeOutAtTheirTimesAndDieAtTheEndOfTheirLifetime()
    {
        Emitter(0f, 0.3f, new ParticleBurst(0f, 20), new ParticleBurst(0.5f, 5));

        // 0.3 seconds are 18 frames. The burst appears in frame 1, is still there after frame 18
        // and is gone after frame 19.
        Assert.Equal(20, CountAfter(1));
        Assert.Equal(20, CountAfter(17));
        Assert.Equal(0, CountAfter(1));
        // This reaches frame 30, exactly 0.5 seconds. The second burst comes out in frame 31, just
        // as the one set for 0 came out in frame 1.
        Assert.Equal(0, CountAfter(10));
        Assert.Equal(5, CountAfter(1));
    }

    [Fact]
    public void ALoopingEmitterRepeatsItsBurstsEveryCycleUntilStopped()
    {
        var emitter = Emitter(0f, 10f, new ParticleBurst(0f, 3));
        emitter.Loop = true;

        // Three cycles of 3 have begun within 2.5 seconds. The 10 second lifetime keeps them all
        // alive, so the count is the total emitted so far.
        Assert.Equal(9, CountAfter(150));
        emitter.Stop();
        // A plain Stop ends emission only: the oldest particles are 4.5 seconds old and live on
        // until cleared.
        Assert.Equal(9, CountAfter(120));
        emitter.Stop(clear: true);
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Fact]
    public void ThePoolCapsTheParticlesAlive()
    {
        var emitter = Emitter(0f, 1f, new ParticleBurst(0f, 20));
        emitter.MaxParticles = 5;
        Assert.Equal(5, CountAfter(1));
    }

    [Fact]
    public void DeactivatingClearsAtOnceAndActivatingPlaysAgain()
    {
        var emitter = Emitter(rate: 30f, lifetime: 5f, new ParticleBurst(0f, 4));
        emitter.Loop = true;
        _fx.World.StepFrames(20);
        Assert.NotEmpty(_fx.Draw());

        emitter.Node.SetActive(false);
        // No step comes between, so SetActive itself must do the clearing.
        Assert.Equal((0, false), (emitter.ParticleCount, emitter.IsPlaying));
        Assert.Empty(_fx.Draw());

        emitter.Node.SetActive(true);
        Assert.Equal(0, emitter.ParticleCount);
        // One frame at rate 30 is worth only half a particle, so these 4 are the burst, which
        // shows that the cycle began anew.
        Assert.Equal(4, CountAfter(1));
    }

    [Fact]
    public void AnEmitterBuiltInactivePlaysWhenItsParentIsActivated()
    {
        var pooled = _fx.Node("Pooled");
        pooled.SetActive(false);
        var emitter = _fx.Node("Blast", pooled).AddComponent<ParticleEmitter>();
        emitter.Bursts.Add(new ParticleBurst(0f, 6));
        // If time ran for the inactive emitter, these frames would use up the burst set for 0.
        _fx.World.StepFrames(5);
        Assert.Equal(0, emitter.ParticleCount);

        pooled.SetActive(true);
        Assert.Equal(6, CountAfter(1));
    }

    [Fact]
    public void ParticlesFollowTheScaleOfEveryAncestor()
    {
        // The bomb blast: a parent scaled 800 with its effect children scaled 0.1, so 80 world units per local unit.
        var blast = _fx.Node("Blast", scale: 800f);
        var emitter = _fx.Node("Shockwave", blast, scale: 0.1f).AddComponent<ParticleEmitter>();
        emitter.StartSpeed = 0.01f;
        emitter.StartSize = 0.002f;
        emitter.Spread = 360f;
        emitter.Lifetime = 5f;
        emitter.Bursts.Add(new ParticleBurst(0f, 40));

        _fx.World.StepFrames(1);
        // The first step releases the burst without moving it. One second later each particle is
        // 0.01 * 80 = 0.8 units from the origin and 0.002 * 80 = 0.16 units wide.
        _fx.World.Step(1f);
        var quads = _fx.Draw();

        Assert.Equal(40, quads.Count);
        foreach (var quad in quads)
        {
            Assert.Equal(0.8f, EffectsFixture.ToWorld(quad.Centre).Length(), 3);
            Assert.Equal(0.16f * EffectsFixture.PixelsPerWorldUnit, quad.Side, 1);
        }
        // With a reach of 0.8 each way the widest possible span is 1.6; a narrow cone would pass
        // the distance check but fail here.
        var xs = quads.Select(q => EffectsFixture.ToWorld(q.Centre).X).ToArray();
        Assert.True(xs.Max() - xs.Min() > 1.5f, "A full spread reaches both sides.");
    }

    [Fact]
    public void StartColourSetAtRunTimeColoursOnlyNewParticlesAndLifeCurvesShapeSizeAndAlpha()
    {
        var panel = _fx.Node("Effects").AddComponent<Panel>();
        panel.Alpha = 0.5f;
        var emitter = _fx.Node("Sparks", panel.Node).AddComponent<ParticleEmitter>();
        emitter.StartSize = 0.1f;
        emitter.Lifetime = 1f;
        emitter.SizeOverLife = new LifeCurve(1f, 0f);
        emitter.AlphaOverLife = new LifeCurve(1f, 0.5f);
        emitter.StartColor = new Vector4(1f, 0f, 0f, 1f);
        emitter.Bursts.Add(new ParticleBurst(0f, 3));
        _fx.World.StepFrames(1);

        emitter.StartColor = new Vector4(0f, 0f, 1f, 1f);
        // Added before the half-second step, so the new particle ages together with the burst and
        // all four are drawn at half their life.
        emitter.Emit(1);
        _fx.World.Step(0.5f);
        var quads = _fx.Draw();

        Assert.Equal(3, quads.Count(q => q.A.Color.X == 1f));
        Assert.Equal(1, quads.Count(q => q.A.Color.Z == 1f));
        foreach (var quad in quads)
        {
            // Halfway from 1 to 0.5 the alpha is 0.75, times the panel's 0.5; the size is 0.1 *
            // 0.5 = 0.05 units.
            Assert.Equal(0.5f * 0.75f, quad.A.Color.W, 4);
            Assert.Equal(0.05f * EffectsFixture.PixelsPerWorldUnit, quad.Side, 2);
        }
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        static List<Vector2> Run(int seed)
        {
            // Each run needs its own fixture, because a shared world's random sequence would
            // already have moved on.
            var fx = new EffectsFixture(seed);
            var emitter = fx.Node("Sparks").AddComponent<ParticleEmitter>();
            emitter.Spread = 90f;
            emitter.StartSpeed = new ValueRange(0.1f, 0.5f);
            emitter.Radius = 0.05f;
            emitter.Gravity = new Vector2(0f, -1f);
            emitter.Bursts.Add(new ParticleBurst(0f, 10));
            fx.World.StepFrames(20);
            return fx.Draw().Select(q => q.Centre).ToList();
        }

        Assert.Equal(Run(3), Run(3));
        // Guards the check above, which would also pass if the particles ignored the random
        // source.
        Assert.NotEqual(Run(3), Run(4));
    }

    [Fact]
    public void SimulatingAndDrawingAllocateNothingOnceRunning()
    {
        var emitter = Emitter(rate: 200f, lifetime: 0.5f);
        emitter.Loop = true;
        emitter.Spread = 360f;
        var context = new DrawContext(new Kelpo.Engine.Rendering.HeadlessRenderer(), new Kelpo.Engine.Rendering.MonospaceMeasurer(), _fx.White);
        // Warm both paths past their first calls, which may load types and compile code.
        for (var i = 0; i < 300; i++)
        {
            // Called directly instead of through World.Step, so that only the emitter's own
            // allocations are measured.
            emitter.Simulate(TestWorlds.Frame);
            emitter.Draw(context);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            emitter.Simulate(TestWorlds.Frame);
            emitter.Draw(context);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // About 200 * 0.5 = 100 particles are alive, so the loop was measured under load and not
        // while idle.
        Assert.InRange(emitter.ParticleCount, 90, 100);
    }
}
