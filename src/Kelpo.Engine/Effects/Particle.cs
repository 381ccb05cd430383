using System.Numerics;

namespace Kelpo.Engine.Effects;

/// <summary>
/// One live particle, in its emitter's space. Its position follows from its age, so it never drifts; the age is
/// summed in double so a lifetime ends on the frame it should.
/// </summary>
internal struct Particle
{
    public Vector2 Origin;
    public Vector2 Velocity;
    public double Age;
    public float Lifetime;
    public float Size;
    public Vector4 Color;

    public readonly float Life => (float)(Age / Lifetime);

    public readonly Vector2 Position(Vector2 gravity)
    {
        var age = (float)Age;
        return Origin + Velocity * age + 0.5f * age * age * gravity;
    }
}
