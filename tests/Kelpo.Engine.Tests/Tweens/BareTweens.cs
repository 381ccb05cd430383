using Kelpo.Engine.Frame;
using Kelpo.Engine.Tweens;

namespace Kelpo.Engine.Tests.Tweens;

/// <summary>A tween engine on its own clock, collecting callback errors instead of rethrowing them.</summary>
internal sealed class BareTweens
{
    public BareTweens(int capacity = 4) => Engine = new TweenEngine(Time, Errors.Add, capacity);

    public FrameTime Time { get; } = new();
    public List<Exception> Errors { get; } = new();
    public TweenEngine Engine { get; }

    public void Step(float dt)
    {
        Time.Advance(dt);
        Engine.Update();
    }
}
