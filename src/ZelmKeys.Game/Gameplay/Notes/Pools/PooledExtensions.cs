namespace ZelmKeys.Gameplay;

internal static class PooledExtensions
{
    /// <summary>Sends it back to its pool, or destroys it when it has none.</summary>
    public static void ReturnOrDestroy<T>(this T item)
        where T : Component, IPooled
    {
        if (item.Pool is { } pool)
        {
            pool.Release(item);
        }
        else
        {
            item.Object.Destroy();
        }
    }
}
