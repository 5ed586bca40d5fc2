namespace ZelmKeys.Engine.Timing;

/// <summary>Delayed calls that belong to no object, and so outlive deactivation and scene loads.</summary>
public static class Delay
{
    /// <summary>Calls the action after some seconds of real time.</summary>
    public static Routine Call(double seconds, Action action) => Call(Wait.RealSeconds(seconds), action);

    public static Routine Call(Wait wait, Action action) => Routine.After(wait, action, owner: null);

    /// <summary>Calls the action now, and again after each such wait. An exception in it is logged and ends nothing.</summary>
    public static Routine Repeat(Wait wait, Action action) => Routine.Start(CallForever(wait, action), owner: null);

    private static IEnumerator<Wait> CallForever(Wait wait, Action action)
    {
        while (true)
        {
            Log.Guard(action);
            yield return wait;
        }
    }
}
