namespace ZelmKeys.Gameplay;

/// <summary>Plays, places and colours the particle systems of one <see cref="ParticleSystemControlType"/>.</summary>
public class ParticleSystemController : Component
{
    /// <summary>The tag of the systems that <see cref="SetUpParticleSystemsColor"/> reaches.</summary>
    public const string CustomColorTag = "CustomColorParticleSystem";

    private static readonly Vector2 OffScreen = new(-9999);

    public required ParticleSystemControlType ControlType { get; init; }

    public bool AutoPlayPrewarm { get; init; }

    public bool PlayOnAwake { get; init; }

    /// <summary>Whether placing it moves its own object, instead of each system.</summary>
    public bool IsMovingWithController { get; init; }

    public SimulationSpace SimulationSpace { get; init; } = SimulationSpace.World;

    /// <summary>With <see cref="StopAction.Destroy"/>, <see cref="Stop"/> destroys the controller too.</summary>
    public StopAction StopAction { get; init; }

    public StopBehavior StopBehavior { get; init; }

    public List<ParticleSystem> ParticleSystems { get; } = [];

    /// <summary>Whether a looping effect has been started and not stopped.</summary>
    public bool IsPlaying { get; private set; }

    public bool HasLooping { get; private set; }

    public void SetupSystemsProperties()
    {
        foreach (ParticleSystem system in ParticleSystems)
        {
            system.SimulationSpace = SimulationSpace;
            system.PlayOnAwake = PlayOnAwake;
            system.StopAction = StopAction;
        }

        HasLooping = ParticleSystems.Exists(system => system.Effect.Loops);
    }

    /// <summary>Plays each system once out of sight, so that its first real play has nothing left to prepare.</summary>
    public void PlayPrewarm()
    {
        foreach (ParticleSystem system in ParticleSystems)
        {
            Vector2 position = system.Transform.Position;
            system.Transform.Position = OffScreen;
            system.Play();
            system.Stop();
            system.Transform.Position = position;
        }
    }

    public void ClearController()
    {
        foreach (ParticleSystem system in ParticleSystems)
        {
            system.Clear();
            system.Object.Destroy();
        }

        IsPlaying = false;
        ParticleSystems.Clear();
    }

    public void SetupParticleSystem(ParticleEffect template) => SetupParticleSystems(template);

    /// <summary>Replaces its systems.</summary>
    public void SetupParticleSystems(params IEnumerable<ParticleEffect> templates)
    {
        ClearController();
        ParticleSystems.AddRange(templates.Select(template => template.Create(Object)));
        SetupSystemsProperties();
        PlayPrewarm();
    }

    /// <summary>Recolours the tagged systems and their tagged children, keeping their opacity.</summary>
    public void SetUpParticleSystemsColor(Color color)
    {
        foreach (ParticleSystem system in ParticleSystems.Where(IsTagged).SelectMany(root => root.Object.GetAllInTree<ParticleSystem>()))
        {
            system.StartColor = IsTagged(system) ? color.WithAlpha(system.StartColor.A) : system.StartColor;
        }

        static bool IsTagged(ParticleSystem system) => system.Object.Tag == CustomColorTag;
    }

    public void Play()
    {
        foreach (ParticleSystem system in ParticleSystems)
        {
            system.Play();
        }

        IsPlaying = HasLooping;
    }

    public virtual void PlayAtPosition(Vector2 position)
    {
        SetAtPosition(position);
        Play();
    }

    public void SetAtPosition(Vector2 position)
    {
        if (IsMovingWithController)
        {
            Transform.Position = position;
            return;
        }

        foreach (ParticleSystem system in ParticleSystems)
        {
            system.Transform.Position = position;
        }
    }

    public void Stop()
    {
        if (StopAction == StopAction.Destroy)
        {
            Object.Destroy();
            return;
        }

        foreach (ParticleSystem system in ParticleSystems)
        {
            system.Stop(StopBehavior);
        }

        IsPlaying = false;
    }

    protected override void Wake()
    {
        SetupSystemsProperties();
        if (AutoPlayPrewarm)
        {
            PlayPrewarm();
        }
    }

    /// <summary>Plays one system alone; the last one when there are not that many.</summary>
    protected void PlayOne(int index, Vector2 position)
    {
        if (ParticleSystems.Count > 0)
        {
            ParticleSystem system = ParticleSystems[Math.Min(index, ParticleSystems.Count - 1)];
            system.Transform.Position = position;
            system.Play();
            IsPlaying = HasLooping;
        }
    }
}
