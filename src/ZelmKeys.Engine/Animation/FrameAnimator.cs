namespace ZelmKeys.Engine.Animation;

/// <summary>Plays one of its clips at a time, starting with the first, and moves between them by named parameters.</summary>
public sealed class FrameAnimator(params AnimationClip[] clips) : Component
{
    private readonly HashSet<string> _raised = [];
    private float _seconds;

    /// <summary>The first one that holds is taken, at most one a frame.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions { get; init; } = [];

    public float Speed { get; set; } = 1;

    public bool UsesRealTime { get; set; }

    /// <summary>Whether it goes on where it was after its object has been inactive, instead of starting afresh.</summary>
    public bool KeepsState { get; set; }

    public AnimationClip CurrentClip { get; private set; } = clips[0];

    /// <summary>Switches to the clip, at a fraction of its length.</summary>
    public void Play(string clipName, float fraction = 0)
    {
        CurrentClip = Find(clipName) ?? throw new ArgumentException($"There is no clip \"{clipName}\".", nameof(clipName));
        _seconds = fraction * CurrentClip.Length;
        Show();
    }

    /// <summary>Seconds; 0 when there is no such clip.</summary>
    public float GetClipLength(string clipName) => Find(clipName)?.Length ?? 0;

    public bool GetBool(string parameter) => _raised.Contains(parameter);

    public void SetBool(string parameter, bool value) => _ = value ? _raised.Add(parameter) : _raised.Remove(parameter);

    /// <summary>Stays fired until a transition uses it.</summary>
    public void SetTrigger(string trigger) => _raised.Add(trigger);

    protected override void OnEnable() => Show();

    protected override void OnDisable()
    {
        if (!KeepsState && !Object.IsActiveInScene)
        {
            CurrentClip = clips[0];
            _seconds = 0;
            _raised.Clear();
        }
    }

    protected override void Update()
    {
        _seconds += (UsesRealTime ? Time.RealDelta : Time.Delta) * Speed;
        for (int i = 0; i < Transitions.Count; i++)
        {
            if (Take(Transitions[i]))
            {
                return;
            }
        }

        Show();
    }

    private bool Take(AnimatorTransition transition)
    {
        // Without a trigger, a way from any clip would restart its own target in every frame.
        bool leavesHere = transition.From is null
            ? transition.Trigger is not null || transition.To != CurrentClip.Name
            : transition.From == CurrentClip.Name;
        bool holds = leavesHere
            && (!transition.AtEnd || _seconds >= CurrentClip.Length)
            && (transition.If is null || GetBool(transition.If))
            && (transition.Trigger is null || _raised.Remove(transition.Trigger));
        if (holds)
        {
            Play(transition.To);
        }

        return holds;
    }

    private void Show()
    {
        float fraction = CurrentClip.Length > 0 ? _seconds / CurrentClip.Length : 1;
        CurrentClip.Show(CurrentClip.Loops ? Maths.Repeat(fraction, 1) : Maths.Clamp01(fraction));
    }

    private AnimationClip? Find(string clipName)
    {
        foreach (AnimationClip clip in clips)
        {
            if (clip.Name == clipName)
            {
                return clip;
            }
        }

        return null;
    }
}
