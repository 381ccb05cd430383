namespace Kelpo.Game.Core;

/// <summary>
/// A cyclic pool of objects made in advance. Taking advances the cursor first, so the first object taken
/// is the second one added; it does not look at whether an object is in use.
/// </summary>
public sealed class RingBuffer<T>
{
    public readonly List<T> mDataList = new();
    public int miIndex;

    public void Add(T item) => mDataList.Add(item);

    /// <summary>The next object, or nothing (default) when the pool is empty; the cursor then stays at 0.</summary>
    public T? Get()
    {
        if (mDataList.Count == 0) return default;
        miIndex++;
        if (miIndex > mDataList.Count - 1) miIndex = 0;
        return mDataList[miIndex];
    }

    public int GetCount() => mDataList.Count;

    /// <summary>Empties the pool; the cursor is left where it is.</summary>
    public void Clear() => mDataList.Clear();
}
