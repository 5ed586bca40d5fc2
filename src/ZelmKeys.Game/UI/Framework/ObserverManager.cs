namespace ZelmKeys.UI;

// GAP: the hub of interface events.
public static class ObserverManager
{
    public static event Action? CountDownOnTick;

    public static void RaiseCountDownOnTick() => CountDownOnTick?.Invoke();

    public static event Action? OnJoinRhythmDuelSetNote { add { } remove { } }
}
