using Kelpo.Engine.Nodes;

namespace Kelpo.Game.UI.Effects;

/// <summary>Shows a pooled effect for <see cref="mf_HideTime"/> seconds of game time, then hides it; showing it again restarts the count.</summary>
public sealed class HideEffect : Behaviour
{
    public float mf_HideTime = 0.5f;
    public float mfHideTime;

    public void Show()
    {
        mfHideTime = mf_HideTime;
        Node.SetActive(true);
    }

    public void OffHideAni()
    {
        mfHideTime = 0f;
        Node.SetActive(false);
    }

    protected override void Update()
    {
        if (mfHideTime <= 0f) return;
        mfHideTime -= Time.DeltaTime;
        if (mfHideTime <= 0f) Node.SetActive(false);
    }
}
