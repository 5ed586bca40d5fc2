namespace ZelmKeys.Vendors;

/// <summary>The machine the game runs on. Its identifiers are drawn at random on the first run, so they reveal nothing.</summary>
public static class Device
{
    private const string FileName = "device.json";

    /// <summary>32 hexadecimal digits, with at least one letter and one digit among them.</summary>
    public static string UniqueIdentifier => Ids.UniqueIdentifier;

    public static string Platform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    internal static Identifiers Ids => field ??= LoadOrCreate();

    private static Identifiers LoadOrCreate()
    {
        string path = Path.Combine(Host.DataFolder, FileName);
        Identifiers? stored = AtomicFile.ReadOrSetAside(path, Json.Read<Identifiers>);
        if (stored is not null)
        {
            return stored;
        }

        var created = new Identifiers
        {
            UniqueIdentifier = RandomHex(),
            AdvertisingId = Guid.Parse(RandomHex()).ToString(),
            AnalyticsInstanceId = RandomHex(),
            AttributionId = $"{Host.Calendar.GetUtcNow().ToUnixTimeMilliseconds()}-{Host.Random.NextInt64()}",
        };
        AtomicFile.TryWrite(path, Json.Write(created, indented: true));
        return created;
    }

    // The SDK erases an identifier that lacks either a letter or a digit.
    private static string RandomHex()
    {
        string id;
        do
        {
            id = Host.Random.GetHexString(32, lowercase: true);
        }
        while (!id.Any(char.IsAsciiLetter) || !id.Any(char.IsAsciiDigit));

        return id;
    }

    internal sealed class Identifiers
    {
        public required string UniqueIdentifier { get; init; }

        public required string AdvertisingId { get; init; }

        public required string AnalyticsInstanceId { get; init; }

        public required string AttributionId { get; init; }
    }
}
