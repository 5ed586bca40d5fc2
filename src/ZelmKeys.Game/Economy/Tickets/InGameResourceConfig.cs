namespace ZelmKeys.Economy;

/// <summary>The data asset of the tickets.</summary>
public sealed class InGameResourceConfig
{
    public const string ResourcePath = "Config/TicketConfig";

    public Sprite? Icon { get; init; }

    /// <summary>The most tickets that the player can hold.</summary>
    public int MaxCount { get; init; }

    public ResourceType ResourceType { get; init; }
}
