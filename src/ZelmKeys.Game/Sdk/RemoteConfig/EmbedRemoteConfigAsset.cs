namespace ZelmKeys.Sdk;

/// <summary>Sets of values packaged with the game, of which one is the last resort when nothing was ever fetched.</summary>
public sealed class EmbedRemoteConfigAsset
{
    /// <summary>Raising it discards what players have cached.</summary>
    public int Version { get; init; } = 1;

    public string ActiveId { get; set; } = "";

    public bool OverrideInEditor { get; init; }

    public List<KeyValue> OverrideConfig { get; init; } = [];

    public List<EmbedConfig> Configs { get; init; } = [];

    public EmbedConfig? FindActiveConfig()
    {
        EmbedConfig? active = Configs.Find(config => config.Id == ActiveId);
        if (active is null)
        {
            Logging.LogWarningOnce($"Not found embedded config <{ActiveId}>");
        }

        return active;
    }

    public sealed record KeyValue(string Key, string Value);

    public sealed record EmbedConfig(string Id, string FetchUrl, List<KeyValue>? Items);
}
