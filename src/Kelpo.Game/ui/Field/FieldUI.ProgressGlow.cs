using Kelpo.Engine.Nodes;

namespace Kelpo.Game.UI;

// The glow that runs along the progress bar.
public partial class FieldUI
{
    public const string GlowParameter = "isActive";
    public const float GlowOnSeconds = 1.16f;
    public const float GlowCycleSeconds = 1.6f;

    /// <summary>
    /// Lights the glow for 1.16 s and starts over every 1.6 s for as long as the glow exists. The cycle runs on
    /// the engine's timers, so a game-wide cancel of tweens and delayed calls cannot end it.
    /// </summary>
    public void ProgressBarAniUpdate()
    {
        var glow = mProgressBar_Ani;
        if (!glow.IsAlive()) return;
        glow.SetBool(GlowParameter, true);
        var timers = World.EngineTimers;
        timers.DelayedCall(GlowOnSeconds, _glowOff ??= GlowOff);
        timers.DelayedCall(GlowCycleSeconds, _glowCycle ??= ProgressBarAniUpdate);
    }

    // Bound once, so a cycle binds no delegate.
    private Action? _glowOff, _glowCycle;

    private void GlowOff()
    {
        if (mProgressBar_Ani.IsAlive()) mProgressBar_Ani.SetBool(GlowParameter, false);
    }

    /// <summary>Switches the glow and sets its speed. Layouts may bind it.</summary>
    public void SettingProgressBarAni(bool isActive, float speed)
    {
        if (!mProgressBar_Ani.IsAlive()) return;
        mProgressBar_Ani.SetBool(GlowParameter, isActive);
        mProgressBar_Ani.Speed = speed;
    }
}
