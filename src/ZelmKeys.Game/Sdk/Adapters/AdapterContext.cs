namespace ZelmKeys.Sdk;

/// <summary>The base of every adapter: the SDK's connection to one vendor.</summary>
public abstract class AdapterContext(string adapterId, string adapterVersion)
{
    public string AdapterId => adapterId;

    public string AdapterVersion => adapterVersion;

    /// <summary>Adapters start in ascending order. Registration takes it from the configuration.</summary>
    public int InitOrder { get; internal set; }

    /// <summary>The vendor's own scene object, where it has one.</summary>
    public SceneObject? RefObj { get; protected set; }

    public Status Status { get; private set; }

    public bool IsReady => Status == Status.Ready;

    public void Init()
    {
        if (Status != Status.None)
        {
            Logging.LogWarning($"Invalid status: {Status}");
            return;
        }

        Status = Status.Initialize;
        Init(succeeded => Status = succeeded ? Status.Ready : Status.Failed);
    }

    /// <summary>The adapter's own settings, when they are of that type.</summary>
    public abstract T? GetAdapterConfig<T>()
        where T : class;

    /// <exception cref="InvalidCastException">The adapter does not implement the interface.</exception>
    public T GetAdapterApi<T>() => (T)(object)this;

    /// <summary>Starts the vendor and reports, at once or any time later, whether that worked.</summary>
    protected virtual void Init(Action<bool> onCompleted)
    {
    }
}
