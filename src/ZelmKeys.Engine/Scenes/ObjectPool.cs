namespace ZelmKeys.Engine.Scenes;

/// <summary>Keeps returned items for reuse, the last returned first.</summary>
public sealed class ObjectPool<T>(Func<T> create)
    where T : class
{
    private readonly List<T> _stored = [];

    public Action<T>? OnTake { get; init; }

    public Action<T>? OnReturn { get; init; }

    /// <summary>Called for an item that is not kept.</summary>
    public Action<T>? OnDiscard { get; init; }

    public int MaxStored { get; init; } = int.MaxValue;

    public int StoredCount => _stored.Count;

    public T Take()
    {
        T item;
        if (_stored.Count == 0)
        {
            item = create();
        }
        else
        {
            item = _stored[^1];
            _stored.RemoveAt(_stored.Count - 1);
        }

        OnTake?.Invoke(item);
        return item;
    }

    /// <summary>Takes the item back. Returning it twice does nothing, so it is never handed to two takers.</summary>
    public void Return(T item)
    {
        if (_stored.Contains(item))
        {
            return;
        }

        bool keep = _stored.Count < MaxStored;
        if (keep)
        {
            _stored.Add(item);
        }

        OnReturn?.Invoke(item);
        if (!keep)
        {
            OnDiscard?.Invoke(item);
        }
    }

    public void Clear()
    {
        _stored.ForEach(item => OnDiscard?.Invoke(item));
        _stored.Clear();
    }
}
