using Kelpo.Engine.Nodes;

namespace Kelpo.Engine.Tests.UI;

/// <summary>A screen with the kind of methods layouts name: public, private, and some that cannot be bound.</summary>
internal sealed class FinishReceiver : ScreenBase
{
    public List<string> Calls { get; } = new();

    public void ClosePopUI() => Calls.Add(nameof(ClosePopUI));

    private void OnFinished_Hide() => Calls.Add(nameof(OnFinished_Hide));

    private void HideStageClear() => Calls.Add(nameof(HideStageClear));

    private void WithArgument(int value) => Calls.Add(value.ToString());

    private int WithResult() => Calls.Count;

    protected override void Hidden() => Calls.Add("HideShuffle");
}

/// <summary>A base with a private method that only the base type declares.</summary>
internal abstract class ScreenBase : Behaviour
{
    private void HideShuffle() => Hidden();

    protected abstract void Hidden();
}
