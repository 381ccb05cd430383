using Kelpo.Engine.Nodes;

namespace Kelpo.Engine.Effects;

/// <summary>Gives a <see cref="ParticleEmitter"/>, which is a drawable, the frame steps and the activation hooks of a behaviour.</summary>
internal sealed class ParticleEmitterClock(ParticleEmitter emitter) : Behaviour
{
    protected override void OnEnable() => emitter.OnActivated();

    protected override void OnDisable() => emitter.OnDeactivated();

    protected override void Update()
    {
        if (emitter.IsDestroyed || emitter.IsPendingDestroy)
        {
            Destroy();
            return;
        }
        emitter.Simulate(Time.DeltaTime);
    }
}
