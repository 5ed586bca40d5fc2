/*
 * Fills one set of string values through a single chain of steps, with State recording the step
 * reached. Start asks the adapter to resolve its dependencies and then to fetch; each answer
 * passes through Continue, which goes on or drops to FallBack for the cache and then the embedded
 * set. Whichever source delivers hands its values to Take, and Finish sets the last state and
 * tells the listeners. Readers may ask at any time, but see an empty set until Take has run.
 */
using System.Globalization;
using System.Text.Json;

namespace ZelmKeys.Sdk;

/// <summary>
/// The SDK's own remote values: from the internet, else from the cache, else from the packaged set. It waits for an
/// adapter to start it, and this game registers none: it reads its values through its own facade.
/// </summary>
public sealed class RemoteConfigModule
{
    private const string Tag = "[RemoteConfig] ";

    private readonly RemoteConfigCache _cache = new();
    /// <summary>
    /// Replaced whole by Take and not edited in place, so a map obtained earlier from DictConfig
    /// keeps its old values.
    /// </summary>
    private OrderedDictionary<string, string> _dictConfig = [];
    private EmbedRemoteConfigAsset? _embedded;
    private Action<bool>? _onAdapterInitCompleteCallback;

    /// <summary>Raised after the starter's callback, with whether any values were found.</summary>
    public event Action<bool>? OnFetchCompleted;

    public FetchState State { get; private set; }

    public RemoteConfigSource Source { get; private set; }

    public IReadOnlyDictionary<string, string> DictConfig => _dictConfig;

    public bool HasCache => _cache.Exists;

    /// <summary>
    /// Stamped on the saved cache and compared on loading: a cache saved under 1 is deleted once
    /// this answers 2.
    /// </summary>
    public int EmbedVersion => _embedded?.Version ?? 1;

    /// <summary>
    /// The default covers only a missing key; a text that does not convert, such as "abc" read as
    /// int, throws. Invariant culture makes "1.5" mean the same on every device.
    /// </summary>
    public T Get<T>(string key, T defaultValue) =>
        _dictConfig.TryGetValue(key, out string? text)
            ? (T)Convert.ChangeType(text, typeof(T), CultureInfo.InvariantCulture)
            : defaultValue;

    public string GetConfigAsJsonString() => JsonUtils.DictionaryToJson(_dictConfig, format: false, checkJsonInString: true);

    /// <summary>Reads the values into a new record. When there are none, or they do not fit, the given one is answered.</summary>
    public T ParseConfig<T>(T? config = null)
        where T : class, new()
    {
        config ??= new T();
        if (_dictConfig.Count == 0)
        {
            Logging.LogWarning($"{Tag}The config is empty");
            return config;
        }

        try
        {
            return Json.Read<T>(GetConfigAsJsonString()) ?? config;
        }
        catch (JsonException error)
        {
            Logging.LogError($"{Tag}Cannot parse remote config file. Error: {error.Message}");
            return config;
        }
    }

    public T WriteConfigTo<T>(T? config)
        where T : class, new() => ParseConfig(config);

    public void SetActiveEmbedConfig(string id)
    {
        if (_embedded is null)
        {
            Logging.LogWarning($"{Tag}No embed remote config available");
            return;
        }

        _embedded.ActiveId = id;
    }

    internal void Start(Action<bool> onCompleteCallback)
    {
        // State does not return to None, so a second call ends here and its callback is not run.
        if (State != FetchState.None)
        {
            Logging.LogWarning($"{Tag}Current state {State}\nCannot start to initialize");
            return;
        }

        _onAdapterInitCompleteCallback = onCompleteCallback;
        State = FetchState.ResolveDependencies;
        if (Adapter.GetSingleAdapter<IRemoteConfig>() is not { } adapter)
        {
            FallBack();
            return;
        }

        // Read before the adapter is asked anything, since its answer may lead straight to
        // FallBack, which needs the version and the embedded set.
        _embedded = (adapter as AdapterContext)?.GetAdapterConfig<RemoteConfigConfig>()?.EmbedRemoteConfig;
        adapter.ResolveDependencies(resolved => Continue(FetchState.ResolveDependencies, resolved, () => Fetch(adapter)));
    }

    /// <summary>Takes the adapter's answer to a step, unless the module has moved on since.</summary>
    private void Continue(FetchState answered, bool succeeded, Action next)
    {
        // An answer counts only while its own step is current: a repeated answer to
        // ResolveDependencies that arrives during Fetch is logged and dropped.
        if (State != answered)
        {
            Logging.LogWarning($"{Tag}Invalid / Unsupported state: {State}");
        }
        else if (succeeded)
        {
            next();
        }
        else
        {
            FallBack();
        }
    }

    private void Fetch(IRemoteConfig adapter)
    {
        State = FetchState.CheckInternet;
        if (!Network.IsReachable)
        {
            FallBack();
            return;
        }

        // Set before the call, because an adapter that answers at once would otherwise be turned
        // away by Continue.
        State = FetchState.Fetch;
        adapter.FetchConfig(HasCache, (succeeded, values) => Continue(FetchState.Fetch, succeeded, () =>
        {
            Take(values, RemoteConfigSource.Internet, "Load from the internet");
            State = FetchState.SaveCache;
            RemoteConfigCache.Save(EmbedVersion, _dictConfig);
            Finish(true);
        }));
    }

    private void FallBack() => Finish(LoadCache() || LoadEmbedConfig());

    private bool LoadCache()
    {
        State = FetchState.LoadCache;
        if (_cache.Load(EmbedVersion) is not { } values)
        {
            return false;
        }

        Take(values, RemoteConfigSource.Cache, "Load from cache");
        return true;
    }

    private bool LoadEmbedConfig()
    {
        State = FetchState.LoadEmbedConfig;
        if (_embedded?.FindActiveConfig()?.Items is not { Count: > 0 } items)
        {
            return false;
        }

        // The first of a repeated key wins: a=1, a=2 gives a=1. Without this the dictionary built
        // in Take would throw on the second.
        IEnumerable<KeyValuePair<string, string>> values =
            items.DistinctBy(item => item.Key).Select(item => KeyValuePair.Create(item.Key, item.Value));
        Take(values, RemoteConfigSource.EmbedConfig, "Load from embed asset");
        return true;
    }

    private void Take(IEnumerable<KeyValuePair<string, string>> values, RemoteConfigSource source, string message)
    {
        (_dictConfig, Source) = (new(values), source);
        Logging.Log(Tag + message);
    }

    private void Finish(bool succeeded)
    {
        // Set first, so that a callback that reads State sees the outcome.
        State = succeeded ? FetchState.Success : FetchState.Fail;
        _onAdapterInitCompleteCallback?.Invoke(succeeded);
        OnFetchCompleted?.Invoke(succeeded);
    }
}
