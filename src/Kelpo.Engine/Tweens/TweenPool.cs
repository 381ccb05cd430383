namespace Kelpo.Engine.Tweens;

/// <summary>Free tween records, made up front so starting a tween does not allocate; grows when it runs dry.</summary>
internal sealed class TweenPool
{
    private readonly TweenRunner _runner;
    private readonly List<TweenState> _free;

    public TweenPool(TweenRunner runner, int capacity)
    {
        _runner = runner;
        _free = new List<TweenState>(capacity);
        for (var i = 0; i < capacity; i++) _free.Add(new TweenState(runner));
    }

    public bool IsEmpty => _free.Count == 0;

    public TweenState Rent()
    {
        if (_free.Count == 0) return new TweenState(_runner);
        var state = _free[^1];
        _free.RemoveAt(_free.Count - 1);
        return state;
    }

    public void Return(TweenState state) => _free.Add(state);
}
