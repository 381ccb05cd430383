using Kelpo.Engine.Nodes;

namespace Kelpo.Engine.Frame;

/// <summary>
/// The behaviours that receive per-frame hooks, in the order they were enabled. Removal during a walk
/// leaves a hole that <see cref="Compact"/> closes once no walk is running, so indices stay stable.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour?> _items = new(256);
    private int _holes;

    public int Count => _items.Count;

    public Behaviour? this[int index] => _items[index];

    public void Add(Behaviour behaviour)
    {
        behaviour.UpdateSlot = _items.Count;
        _items.Add(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        var slot = behaviour.UpdateSlot;
        if (slot < 0 || slot >= _items.Count || _items[slot] != behaviour) return;
        _items[slot] = null;
        behaviour.UpdateSlot = -1;
        _holes++;
    }

    public void CopyTo(List<Behaviour> target)
    {
        foreach (var b in _items)
            if (b != null) target.Add(b);
    }

    public void Compact()
    {
        if (_holes == 0) return;
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var b = _items[read];
            if (b == null) continue;
            b.UpdateSlot = write;
            _items[write++] = b;
        }
        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }
}
