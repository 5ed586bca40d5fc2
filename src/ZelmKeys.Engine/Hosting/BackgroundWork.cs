namespace ZelmKeys.Engine.Hosting;

/// <summary>
/// Local work done off the main thread. It is counted, so that a host with virtual time can let it finish between
/// two frames instead of racing it.
/// </summary>
public static class BackgroundWork
{
    private static int _running;

    public static bool IsIdle => Volatile.Read(ref _running) == 0;

    /// <summary>Runs the work on another thread; the task completes on the main loop.</summary>
    public static Task<T> Run<T>(Func<T> work)
    {
        var completion = new TaskCompletionSource<T>();
        Interlocked.Increment(ref _running);
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try
            {
                T result = work();
                MainLoop.Post(() => completion.SetResult(result));
            }
            catch (Exception exception)
            {
                MainLoop.Post(() => completion.SetException(exception));
            }
            finally
            {
                Interlocked.Decrement(ref _running);
            }
        });
        return completion.Task;
    }
}
