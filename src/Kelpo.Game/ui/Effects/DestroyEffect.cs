using Kelpo.Engine.Nodes;

namespace Kelpo.Game.UI.Effects;

/// <summary>Destroys a one-off effect object <see cref="m_DestroyTime"/> seconds of game time after its first frame.</summary>
public sealed class DestroyEffect : Behaviour
{
    public float m_DestroyTime = 0.5f;
    private float mfLeft;

    protected override void OnFirstFrame() => mfLeft = m_DestroyTime;

    protected override void Update()
    {
        mfLeft -= Time.DeltaTime;
        if (mfLeft <= 0f) Node.Destroy();
    }
}
