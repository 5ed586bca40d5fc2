namespace ZelmKeys.Sdk;

/// <summary>One row of the testers' table: an event as it was sent, who received it, and its parameters as JSON.</summary>
internal sealed record EventStat(string EventNameToSend, List<string> Adapters, string Parameters)
{
    public const string Header = "EventName\tAdapters\tParameters";

    public string ToTsv() => $"{EventNameToSend}\t{string.Join(',', Adapters)}\t{Parameters}";
}
