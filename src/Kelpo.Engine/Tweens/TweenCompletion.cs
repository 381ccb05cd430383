using Kelpo.Engine.Routines;

namespace Kelpo.Engine.Tweens;

/// <summary>Lets a routine wait until a tween has ended, whether it finished or was killed.</summary>
internal sealed class TweenCompletion(Tween tween) : IWaitable
{
    public bool IsComplete => !tween.IsRunning;
}
