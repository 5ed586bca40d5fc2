namespace ZelmKeys.Engine.Particles;

/// <summary>
/// Plays a <see cref="ParticleEffect"/>, in the world or on a canvas. Playing, stopping and clearing reach the systems
/// on its child objects, and going inactive clears it.
/// </summary>
public sealed class ParticleSystem(ParticleEffect effect) : Renderer
{
    // A burst can be replayed this many times while its earlier particles live.
    private const int OverlappingBursts = 6;

    private readonly Particle[] _particles =
        new Particle[(effect.Burst * OverlappingBursts) + (int)(effect.Rate * effect.Lifetime.Max) + 2];

    private float _clock;
    private int _streamed;
    private bool _hasBurst;
    private bool _isFinishing;

    /// <summary>Raised once the last particle of a play, its children's included, has died.</summary>
    public event Action? Stopped;

    public ParticleEffect Effect => effect;

    /// <summary>Tints the particles born from now on.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Whether it plays each time it becomes active.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Whether it goes on while the game's time stands still.</summary>
    public bool UsesRealTime { get; set => Cascade(ref field, value, static (child, on) => child.UsesRealTime = on); }

    public SimulationSpace SimulationSpace { get; set => Cascade(ref field, value, static (child, to) => child.SimulationSpace = to); }

    public StopAction StopAction { get; set; }

    public bool IsEmitting { get; private set; }

    /// <summary>The live particles of this system alone.</summary>
    public int ParticleCount { get; private set; }

    /// <summary>Whether it or a child still emits or has live particles.</summary>
    public bool IsPlaying
    {
        get
        {
            bool isPlaying = IsEmitting || ParticleCount > 0;
            for (int i = 0; !isPlaying && i < Object.Children.Count; i++)
            {
                isPlaying = Object.Children[i].Get<ParticleSystem>() is { IsPlaying: true };
            }

            return isPlaying;
        }
    }

    /// <summary>Starts over, among the particles that still live; a loop that is running just goes on.</summary>
    public void Play()
    {
        effect.Sprite.Preload();
        if (Object.IsActiveInScene && !(effect.Loops && IsEmitting))
        {
            IsEmitting = true;
            _hasBurst = false;
            _streamed = 0;
            _clock = effect.StartsFull ? effect.Lifetime.Max : -effect.Delay;
        }

        ForChildren(0, static (child, _) => child.Play());
    }

    public void Stop(StopBehavior behavior = StopBehavior.StopEmitting)
    {
        IsEmitting = false;
        ParticleCount = behavior == StopBehavior.StopEmittingAndClear ? 0 : ParticleCount;
        ForChildren(behavior, static (child, how) => child.Stop(how));
    }

    /// <summary>Removes the live particles without stopping.</summary>
    public void Clear()
    {
        ParticleCount = 0;
        ForChildren(0, static (child, _) => child.Clear());
    }

    protected internal override bool IsEmpty => ParticleCount == 0;

    protected internal override void Draw(DrawList list)
    {
        if (IsEmpty)
        {
            return;
        }

        if (SimulationSpace == SimulationSpace.World)
        {
            list.Matrix = Transform.InScreenSpace ? Matrix3x2.Identity : Camera.Main.ToScreen;
        }

        // One picture serves every size, or a growing particle would ask for a new one each frame.
        Sprite sprite = effect.Sprite;
        TextureRegion picture = sprite.Raster(1);
        var bounds = new Rect(-sprite.Pivot * sprite.Size, sprite.Size);
        Matrix3x2 space = list.Matrix;
        float unitsPerPixel = UnitsPerPixel;
        list.SnapsToPixels = false;
        list.IsAdditive |= effect.IsAdditive;
        foreach (ref readonly Particle particle in _particles.AsSpan(0, ParticleCount))
        {
            list.Matrix = particle.Placement(effect, unitsPerPixel) * space;
            list.Region(picture, bounds, new Rect(0, 0, 1, 1), particle.ColorNow(effect));
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        IsEmitting = false;
        ParticleCount = 0;
        _isFinishing = false;
    }

    // Late, so that an effect played by this frame's contacts shows in this frame.
    protected override void LateUpdate()
    {
        float delta = UsesRealTime ? Time.RealDelta : Time.Delta;
        Age(delta);
        if (IsEmitting)
        {
            _isFinishing = true;
            Emit();
            _clock += delta;
        }
        else if (_isFinishing && !IsPlaying)
        {
            Finish();
        }
    }

    private void Age(float seconds)
    {
        int kept = 0;
        foreach (ref Particle particle in _particles.AsSpan(0, ParticleCount))
        {
            particle.Advance(effect, seconds);
            if (particle.IsAlive)
            {
                _particles[kept++] = particle;
            }
        }

        ParticleCount = kept;
    }

    private void Emit()
    {
        if (_clock < 0)
        {
            return;
        }

        for (int i = 0; !_hasBurst && i < effect.Burst; i++)
        {
            // Each has its own slice of the directions, or a small burst would often go all to one side.
            Spawn(age: 0, aim: (i + Host.Random.NextSingle()) / effect.Burst);
        }

        _hasBurst = true;
        float streamTime = effect.Loops ? _clock : MathF.Min(_clock, effect.Duration);
        while (_streamed + 1 <= streamTime * effect.Rate)
        {
            Spawn(_clock - (++_streamed / effect.Rate), aim: Host.Random.NextSingle());
        }

        if (effect.Loops && _streamed > 0)
        {
            // Keeps the clock small, and so exact, however long a loop runs.
            _clock = MathF.Max(0, _clock - (_streamed / effect.Rate));
            _streamed = 0;
        }

        IsEmitting = effect.Loops || _clock < effect.Duration;
    }

    private void Spawn(float age, float aim)
    {
        Vector2 origin = SimulationSpace == SimulationSpace.World ? Transform.Position : Vector2.Zero;
        var particle = new Particle(effect, origin, StartColor, aim);
        particle.Advance(effect, age);
        if (particle.IsAlive && ParticleCount < _particles.Length)
        {
            _particles[ParticleCount++] = particle;
        }
    }

    private void Finish()
    {
        _isFinishing = false;
        if (StopAction == StopAction.Disable)
        {
            SetActive(false);
        }
        else if (StopAction == StopAction.Destroy)
        {
            Object.Destroy();
        }

        Stopped?.Invoke();
    }

    private void Cascade<T>(ref T setting, T value, Action<ParticleSystem, T> apply)
    {
        setting = value;
        ForChildren(value, apply);
    }

    private void ForChildren<T>(T argument, Action<ParticleSystem, T> action)
    {
        for (int i = 0; i < Object.Children.Count; i++)
        {
            if (Object.Children[i].Get<ParticleSystem>() is { } child)
            {
                action(child, argument);
            }
        }
    }
}
