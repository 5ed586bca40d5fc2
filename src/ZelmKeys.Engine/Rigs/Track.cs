namespace ZelmKeys.Engine.Rigs;

/// <summary>One layer of animation. It plays one animation at a time, and holds the last pose of one that has ended.</summary>
internal sealed class Track(RigData data, Action<string> raiseEvent)
{
    // With room from the start, so that the first animation queued in the middle of a song allocates nothing.
    private readonly Queue<(RigAnimation Animation, bool Loop)> _queue = new(4);
    private readonly RigPose _below = data.CreatePose();

    // What the track last added to the layers below it, and what it added when the animation changed. Fading out of
    // that snapshot never jumps, however quickly animations interrupt one another.
    private readonly float[] _added = new float[data.SetupPose.BlendedCount];
    private readonly float[] _fadingOut = new float[data.SetupPose.BlendedCount];

    private bool _loop;
    private float _time;
    private float _mixLeft;

    /// <summary>Rises with every change of animation, so that one made by an event's handler is noticed.</summary>
    private int _version;

    public RigAnimation? Animation { get; private set; }

    public void Play(RigAnimation animation, bool loop)
    {
        _queue.Clear();
        Begin(animation, loop);
    }

    public void Enqueue(RigAnimation animation, bool loop)
    {
        if (Animation is null)
        {
            Begin(animation, loop);
        }
        else
        {
            _queue.Enqueue((animation, loop));
        }
    }

    public void Clear()
    {
        _queue.Clear();
        Animation = null;
        _version++;
        Array.Clear(_added);
    }

    public void Advance(float seconds)
    {
        _mixLeft -= seconds;
        while (Animation is { } animation)
        {
            float from = _time;
            _time += seconds;
            if (!RaiseEvents(animation, from, _time) || _time < animation.Duration)
            {
                return;
            }

            seconds = MathF.Min(seconds, _time - animation.Duration);
            if (_queue.TryDequeue(out (RigAnimation Animation, bool Loop) next))
            {
                Begin(next.Animation, next.Loop);
            }
            else if (_loop && animation.Duration > 0f)
            {
                // Whole rounds lost in a stall are skipped, with their events.
                seconds %= animation.Duration;
                _time = 0f;
            }
            else
            {
                return;
            }
        }
    }

    public void Apply(RigPose pose)
    {
        if (Animation is null)
        {
            return;
        }

        _below.CopyFrom(pose);
        foreach (Timeline timeline in Animation.Timelines)
        {
            timeline.Apply(MathF.Min(_time, Animation.Duration), pose);
        }

        float fade = _mixLeft > 0f ? _mixLeft / data.File.Mix : 0f;
        for (int channel = 0; channel < _added.Length; channel++)
        {
            float below = _below.Values[channel];
            _added[channel] = float.Lerp(pose.Values[channel] - below, _fadingOut[channel], fade);
            pose.Values[channel] = below + _added[channel];
        }
    }

    private void Begin(RigAnimation animation, bool loop)
    {
        _mixLeft = Animation is null ? 0f : data.File.Mix;
        _added.CopyTo(_fadingOut, 0);
        Animation = animation;
        _loop = loop;
        _time = 0f;
        _version++;
    }

    /// <summary>False when a handler changed what the track plays.</summary>
    private bool RaiseEvents(RigAnimation animation, float from, float to)
    {
        int version = _version;
        foreach ((float time, string name) in animation.Events)
        {
            if (version == _version && time >= from && time < to)
            {
                raiseEvent(name);
            }
        }

        return version == _version;
    }
}
