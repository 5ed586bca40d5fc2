namespace ZelmKeys.Sdk;

/// <summary>The registry of adapters. They register before the first scene, and are found by the interface they implement.</summary>
public static class Adapter
{
    private static List<AdapterContext> _listAdapters = [];

    public static void Register<T>(Func<QorvKitConfigAsset, T> createFunc)
        where T : AdapterContext
    {
        if (QorvKit.Status != Status.None)
        {
            Logging.LogWarningOnce($"RegisterAdapter - Invalid status: {QorvKit.Status}");
            return;
        }

        T adapter = createFunc(QorvKit.Config);
        adapter.InitOrder = QorvKit.Config.InitOrder.Find(row => row.Id == adapter.AdapterId)?.Order ?? 0;
        _listAdapters.Add(adapter);
    }

    public static T? Find<T>() => _listAdapters.OfType<T>().FirstOrDefault();

    public static List<T> FindAll<T>() => [.. _listAdapters.OfType<T>()];

    /// <summary>The one adapter of that kind; null, and a log line, when there is none or more than one.</summary>
    public static T? GetSingleAdapter<T>()
        where T : class
    {
        switch (FindAll<T>())
        {
            case [T single]:
                return single;
            case []:
                Logging.Log($"Not found adapter for <{typeof(T).Name}>!");
                return null;
            default:
                Logging.LogError($"Multiple adapters detected. <{typeof(T).Name}> supports only one adapter!");
                return null;
        }
    }

    public static T? GetConfig<T>()
        where T : ConfigAsset => QorvKit.Config as T;

    public static string GetId(Type type) => type.Name.Replace("Adapter", "", StringComparison.Ordinal);

    /// <summary>Puts the adapters into the order in which they start, and answers them.</summary>
    internal static IReadOnlyList<AdapterContext> Sort() => _listAdapters = [.. _listAdapters.OrderBy(adapter => adapter.InitOrder)];
}
