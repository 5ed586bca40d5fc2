namespace ZelmKeys.Engine.Tweening;

/// <summary>Runs the live tweens, and acts on all those that have a given key as their id or their target.</summary>
public static class Tweens
{
    private static readonly List<Tween> Live = [];

    public static void Kill(object key, bool complete = false) =>
        ForEach(key, complete ? static t => t.Kill(true) : static t => t.Kill());

    public static void Complete(object key) => ForEach(key, static tween => tween.Complete());

    public static void Pause(object key) => ForEach(key, static tween => tween.Pause());

    public static void Resume(object key) => ForEach(key, static tween => tween.Resume());

    /// <summary>Rewinds the newest first, so that overlapping tweens leave the value that the oldest began with.</summary>
    public static void Rewind(object key)
    {
        for (int i = Live.Count - 1; i >= 0; i--)
        {
            if (Live[i].HasKey(key))
            {
                Live[i].Rewind();
            }
        }
    }

    public static bool IsTweening(object key) => Live.Exists(tween => tween.HasKey(key) && tween.IsPlaying);

    internal static void Add(Tween tween) => Live.Add(tween);

    internal static void Step()
    {
        for (int i = 0, count = Live.Count; i < count; i++)
        {
            try
            {
                Live[i].Advance();
            }
            catch (Exception exception)
            {
                Live[i].Kill();
                Log.Exception(exception);
            }
        }

        Live.RemoveAll(static tween => !tween.IsActive || tween.IsNested);
    }

    private static void ForEach(object key, Action<Tween> action)
    {
        // What the callbacks start meanwhile is left alone.
        for (int i = 0, count = Live.Count; i < count; i++)
        {
            if (Live[i].HasKey(key))
            {
                action(Live[i]);
            }
        }
    }
}
