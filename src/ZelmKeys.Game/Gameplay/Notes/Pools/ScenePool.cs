/*
 * Lends out components and takes them back, building new ones from `Template`. `Take` places an
 * item in the scene, activates it and only then calls `OnTakenFromPool`. `Release` leads to
 * `Store`, which mirrors this: the item cleans up while still active, then is switched off and
 * parked under the pool.
 */
namespace ZelmKeys.Gameplay;

/// <summary>Recycles the objects of one template. It makes some in advance, and parks the idle ones out of sight.</summary>
public abstract class ScenePool<T> : Component, IPool
    where T : Component, IPooled
{
    private const int MaxStored = 10000;
    private const int ParkingSpread = 5;

    private static readonly Vector2 ReleasePosition = new(9999);

    private readonly ObjectPool<T> _pool;
    private readonly int _defaultCapacity;

    /// <param name="defaultCapacity">How many to make in advance.</param>
    protected ScenePool(int defaultCapacity)
    {
        _defaultCapacity = defaultCapacity;
        _pool = new ObjectPool<T>(Create) { OnReturn = Store, OnDiscard = item => item.Object.Destroy(), MaxStored = MaxStored };
    }

    /// <summary>Whether a pool of this kind has made its objects.</summary>
    public static bool IsReady { get; private set; }

    public required Func<T> Template { get; init; }

    public int StoredCount => _pool.StoredCount;

    public void Release(Component item) => _pool.Return((T)item);

    protected T Take(SceneObject parent, Vector2 worldPosition)
    {
        T item = _pool.Take();
        item.Object.SetParent(parent);
        item.Transform.Position = worldPosition;
        item.SetActive(true);
        item.OnTakenFromPool();
        return item;
    }

    protected void DestroyStored() => _pool.Clear();

    protected override void FirstFrame()
    {
        for (int i = 0; i < _defaultCapacity; i++)
        {
            // `Create` is called directly, because a `Take` could hand back the item just
            // released. `OnReleaseToPool` must therefore cope with an item that was never taken.
            Create().Release();
        }

        // A static in a generic class exists once per `T`, so each kind of item has its own flag.
        IsReady = true;
    }

    private T Create()
    {
        T item = Template();
        // Without its pool, `ReturnOrDestroy` would destroy the item instead of storing it.
        item.Pool = this;
        Park(item);
        return item;
    }

    private void Store(T item)
    {
        item.OnReleaseToPool();
        item.SetActive(false);
        Park(item);
    }

    private void Park(T item)
    {
        item.Object.SetParent(Object);
        // The upper bound is exclusive, so each coordinate lands between 9994 and 10003.
        item.Transform.Position = ReleasePosition + new Vector2(Spread(), Spread());

        static int Spread() => Host.Random.Next(-ParkingSpread, ParkingSpread);
    }
}
