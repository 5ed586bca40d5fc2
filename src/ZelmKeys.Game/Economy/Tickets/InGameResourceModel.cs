namespace ZelmKeys.Economy;

/// <summary>The ticket count, kept within its limits.</summary>
public sealed class InGameResourceModel
{
    private InGameResourceConfig _ticketResConfig = new();
    private InGameResourceData _data = new();

    /// <summary>The count; a negative stored one, which only a damaged file holds, is none.</summary>
    public int Tickets => Math.Max(_data.TicketCount, 0);

    public Sprite? TicketSprite => _ticketResConfig.Icon;

    public void SetTicketConfig(InGameResourceConfig config) => _ticketResConfig = config;

    /// <summary>From now on the count is the one in this record.</summary>
    public void Bind(InGameResourceData data) => _data = data;

    /// <exception cref="ArgumentException">The configured limit is negative.</exception>
    public void ModifyTickets(int amount) =>
        _data.TicketCount = (int)Math.Clamp((long)Tickets + amount, 0, _ticketResConfig.MaxCount);
}
