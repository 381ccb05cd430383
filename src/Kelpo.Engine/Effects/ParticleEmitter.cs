using System.Numerics;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.UI;

namespace Kelpo.Engine.Effects;

/// <summary>
/// Emits and draws particles in its node's space, so they follow the node and every ancestor's scale:
/// sizes, speeds and gravity are in local units. It plays when its node becomes active (see
/// <see cref="PlayOnEnable"/>) and stops and clears at once when the node goes inactive. One cycle lasts
/// <see cref="Duration"/> seconds of game time, emitting <see cref="Rate"/> particles a second and the
/// <see cref="Bursts"/> at their times; a looping emitter starts the next cycle at once. Particles live in a
/// fixed pool of <see cref="MaxParticles"/>; emission beyond it is dropped. Random values come from the world's
/// random source. Drawn as quads of <see cref="SpriteName"/> in <see cref="Atlas"/>, else of
/// <see cref="Texture"/>, else plain.
/// </summary>
public sealed class ParticleEmitter : Drawable
{
    // Keeps a particle due at a frame boundary reached by summed frame steps from slipping a frame.
    private const double CreditTolerance = 1e-6;

    private readonly List<ParticleBurst> _bursts = new();
    private Particle[] _particles = new Particle[100];
    private int _count;
    private float _duration = 1f;
    private float _rate;
    private double _cycleTime;
    private double _credit;
    private bool _atCycleStart;

    /// <summary>The picture of each particle when no atlas sprite is set; null draws plain quads.</summary>
    public ITexture? Texture { get; set; }

    /// <summary>The atlas <see cref="SpriteName"/> is found in.</summary>
    public Atlas? Atlas { get; set; }

    /// <summary>The sprite drawn for each particle; empty uses <see cref="Texture"/>.</summary>
    public string SpriteName { get; set; } = "";

    /// <summary>Size of the particle pool; changing it keeps the oldest particles that fit.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            Array.Resize(ref _particles, value);
            _count = Math.Min(_count, value);
        }
    }

    /// <summary>Seconds in one emission cycle.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A cycle must last more than 0 seconds.");
            _duration = value;
        }
    }

    /// <summary>Whether a new cycle follows each one until <see cref="Stop"/>.</summary>
    public bool Loop { get; set; }

    /// <summary>Particles emitted per second over the cycle.</summary>
    public float Rate
    {
        get => _rate;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The rate must be 0 or more.");
            _rate = value;
        }
    }

    /// <summary>Particles emitted at once at given times of each cycle.</summary>
    public IList<ParticleBurst> Bursts => _bursts;

    /// <summary>Seconds each particle lives.</summary>
    public ValueRange Lifetime { get; set; } = 1f;

    /// <summary>Starting speed in local units per second.</summary>
    public ValueRange StartSpeed { get; set; } = 100f;

    /// <summary>Starting width and height in local units.</summary>
    public ValueRange StartSize { get; set; } = 10f;

    /// <summary>Colour of particles emitted from now on (rgba 0..1); those alive keep theirs.</summary>
    public Vector4 StartColor { get; set; } = Vector4.One;

    /// <summary>The middle of the directions particles leave in, in local space.</summary>
    public Vector2 Direction { get; set; } = Vector2.UnitY;

    /// <summary>Full angle in degrees of the cone of directions around <see cref="Direction"/>; 360 is every way.</summary>
    public float Spread { get; set; }

    /// <summary>Radius of the disc, around the node's origin, that particles start in; 0 starts them at the origin.</summary>
    public float Radius { get; set; }

    /// <summary>Acceleration in local units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Size factor over each particle's life.</summary>
    public LifeCurve SizeOverLife { get; set; } = LifeCurve.Constant;

    /// <summary>Opacity factor over each particle's life.</summary>
    public LifeCurve AlphaOverLife { get; set; } = LifeCurve.Constant;

    /// <summary>Start playing whenever the node becomes active.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>True while a cycle is emitting.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>True while emitting or while particles are alive.</summary>
    public bool IsPlaying => IsEmitting || _count > 0;

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => _count;

    /// <summary>Clears the particles and starts a cycle; its bursts at time 0 come out in the next frame step.</summary>
    public void Play()
    {
        _count = 0;
        _cycleTime = 0;
        _credit = 0;
        _atCycleStart = true;
        IsEmitting = true;
    }

    /// <summary>Stops emitting; particles alive live out their time unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear) _count = 0;
    }

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && _count < _particles.Length; i++) _particles[_count++] = NewParticle();
    }

    internal override void Awake()
    {
        base.Awake();
        Node.AddComponent(new ParticleEmitterClock(this));
    }

    internal void OnActivated()
    {
        if (PlayOnEnable) Play();
    }

    internal void OnDeactivated() => Stop(clear: true);

    internal void Simulate(float delta)
    {
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += delta;
            if (p.Age < p.Lifetime) _particles[kept++] = p;
        }
        _count = kept;
        if (IsEmitting) EmitOver(delta);
    }

    protected internal override void Draw(DrawContext context)
    {
        if (_count == 0) return;
        var (texture, uv) = Picture(context);
        var m = context.LocalToScreen(Node);
        var gravity = Gravity;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var life = p.Life;
            var half = 0.5f * p.Size * SizeOverLife.Evaluate(life);
            var color = p.Color with { W = p.Color.W * AlphaOverLife.Evaluate(life) * context.PanelAlpha };
            if (half <= 0f || color.W <= 0f) continue;
            var at = p.Position(gravity);
            QuadEmitter.Emit(context, texture, false, m, new Vector4(at.X - half, at.Y - half, at.X + half, at.Y + half), uv, color, color);
        }
    }

    private void EmitOver(float delta)
    {
        double remaining = delta;
        while (true)
        {
            var from = _cycleTime;
            var to = Math.Min(from + remaining, _duration);
            EmitBursts(from, to, _atCycleStart);
            _atCycleStart = false;
            _credit += _rate * (to - from);
            var due = (int)(_credit + CreditTolerance);
            _credit -= due;
            Emit(due);
            remaining -= to - from;
            _cycleTime = to;
            if (to < _duration) return;
            if (!Loop)
            {
                IsEmitting = false;
                return;
            }
            _cycleTime = 0;
            _atCycleStart = true;
            if (remaining <= 0) return;
        }
    }

    private void EmitBursts(double from, double to, bool fromIncluded)
    {
        for (var i = 0; i < _bursts.Count; i++)
        {
            var burst = _bursts[i];
            if ((burst.Time > from || (fromIncluded && burst.Time == from)) && burst.Time <= to) Emit(burst.Count);
        }
    }

    private Particle NewParticle()
    {
        var random = World.Random;
        var direction = Direction == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(Direction);
        if (Spread > 0f)
        {
            var half = Spread * 0.5f * (MathF.PI / 180f);
            direction = Vector2.Transform(direction, Matrix3x2.CreateRotation(random.Range(-half, half)));
        }
        var origin = Vector2.Zero;
        if (Radius > 0f)
        {
            var r = Radius * MathF.Sqrt(random.Value);
            var angle = random.Value * MathF.Tau;
            origin = new Vector2(r * MathF.Cos(angle), r * MathF.Sin(angle));
        }
        return new Particle
        {
            Origin = origin,
            Velocity = direction * StartSpeed.Pick(random),
            Lifetime = MathF.Max(Lifetime.Pick(random), 1e-4f),
            Size = StartSize.Pick(random),
            Color = StartColor,
        };
    }

    private (ITexture Texture, Vector4 Uv) Picture(DrawContext context)
    {
        if (Atlas != null && SpriteName.Length > 0 && Atlas.Find(SpriteName) is { } sprite)
        {
            var t = Atlas.Texture;
            var r = sprite.Rect;
            return (t, new Vector4((float)r.X / t.Width, (float)r.Y / t.Height, (float)r.Right / t.Width, (float)r.Bottom / t.Height));
        }
        return (Texture ?? context.White, new Vector4(0f, 0f, 1f, 1f));
    }
}
