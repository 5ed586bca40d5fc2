namespace ZelmKeys.Economy;

/// <summary>The daily reward's own ticker: once a second of real time.</summary>
public static class CountdownManager
{
    private const float TickSeconds = 1;

    private static readonly List<ICountdownListener> Listeners = [];
    private static Routine? _nextTick;
    private static bool _isCounting;

    public static void AddListener(ICountdownListener listener)
    {
        if (!Listeners.Contains(listener))
        {
            Listeners.Add(listener);
        }
    }

    public static void RemoveListener(ICountdownListener listener) => Listeners.Remove(listener);

    /// <summary>The first tick comes at once.</summary>
    public static void StartCounting()
    {
        if (!_isCounting)
        {
            _isCounting = true;
            Tick();
        }
    }

    public static void StopCounting()
    {
        _isCounting = false;
        _nextTick?.Stop();
    }

    private static void Tick()
    {
        _nextTick = Delay.Call(TickSeconds, Tick);

        // By index: a listener may come or go during the tick.
        for (int i = 0; i < Listeners.Count; i++)
        {
            Listeners[i].OnTick();
        }
    }
}
