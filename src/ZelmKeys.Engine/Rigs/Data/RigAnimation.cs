namespace ZelmKeys.Engine.Rigs;

/// <summary>A named piece of movement. It changes only what it has keys for.</summary>
public sealed class RigAnimation
{
    internal RigAnimation(string name, float duration, Timeline[] timelines, (float Time, string Name)[] events)
    {
        Name = name;
        Duration = duration;
        Timelines = timelines;
        Events = events;
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Duration { get; }

    internal Timeline[] Timelines { get; }

    internal (float Time, string Name)[] Events { get; }
}
