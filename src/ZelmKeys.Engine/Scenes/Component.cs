namespace ZelmKeys.Engine.Scenes;

/// <summary>
/// A behaviour or a picture on a <see cref="SceneObject"/>. Its life: <see cref="Wake"/> once, when its object is first
/// active in the scene; <see cref="OnEnable"/>; <see cref="FirstFrame"/> once; then <see cref="Update"/> and
/// <see cref="LateUpdate"/> every frame until <see cref="OnDisable"/>; at last <see cref="OnDestroy"/>.
/// An exception in any of these is logged, and the frame goes on.
/// </summary>
public abstract class Component : INode
{
    private SceneObject? _object;
    private bool _enabled = true;
    private bool _isAwake;
    private bool _hasRoutines;

    /// <summary>The object that carries this component; not yet known in a constructor.</summary>
    public SceneObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} has not been added to an object.");

    public Transform Transform => Object.Transform;

    /// <summary>A disabled component gets no updates, but its routines go on.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, on an object that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => _object is { IsDestroyed: true };

    /// <summary>Components with a lower order are updated first; equal ones in the order in which they were enabled.</summary>
    protected internal virtual int UpdateOrder => 0;

    internal bool HasHadFirstFrame { get; private set; }

    /// <summary>Which of the update lists hold this component, a bit for each.</summary>
    internal int Listings { get; set; }

    /// <summary>
    /// Runs the routine at once up to its first wait. It dies when the object goes inactive, and an inactive object starts
    /// none.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        if (!Object.IsActiveInScene)
        {
            return Routine.Refused();
        }

        _hasRoutines = true;
        return Routine.Start(steps, this);
    }

    /// <summary>A routine that waits and then calls the action.</summary>
    public Routine After(Wait wait, Action action) => StartRoutine(Routine.CallAfter(wait, action));

    public void StopAllRoutines()
    {
        if (_hasRoutines)
        {
            _hasRoutines = false;
            Scheduler.StopAll(this);
        }
    }

    /// <summary>Switches the whole object on or off.</summary>
    public void SetActive(bool active) => Object.SetActive(active);

    internal void AttachTo(SceneObject owner) =>
        _object =
            _object is null ? owner : throw new InvalidOperationException($"{GetType().Name} already belongs to {_object.Name}.");

    /// <summary>Brings the component in line with its object, calling whatever is due.</summary>
    internal void Refresh()
    {
        if (_object is null)
        {
            return;
        }

        if (!_isAwake && _object.IsActiveInScene)
        {
            _isAwake = true;
            Log.Guard(this, static component => component.Wake());
        }

        if (!_object.IsActiveInScene)
        {
            StopAllRoutines();
        }

        bool shouldRun = _enabled && _object.IsActiveInScene;
        if (shouldRun == IsRunning)
        {
            return;
        }

        IsRunning = shouldRun;
        if (shouldRun)
        {
            Lifecycle.Enlist(this);
            Log.Guard(this, static component => component.OnEnable());
        }
        else
        {
            Log.Guard(this, static component => component.OnDisable());
        }
    }

    internal void RunFirstFrame()
    {
        HasHadFirstFrame = true;
        FirstFrame();
    }

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    internal void NotifyFocus(bool focused) => OnFocusChanged(focused);

    internal void NotifyPause(bool paused) => OnPauseChanged(paused);

    internal void NotifyQuit() => OnQuit();

    internal void NotifyDestroyed()
    {
        if (_isAwake)
        {
            Log.Guard(this, static component => component.OnDestroy());
        }
    }

    protected virtual void Wake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void FirstFrame()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnFocusChanged(bool focused)
    {
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected virtual void OnPauseChanged(bool paused)
    {
    }

    protected virtual void OnQuit()
    {
    }
}
