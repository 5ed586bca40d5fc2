namespace ZelmKeys.Economy;

/// <summary>A capsule with the ticket's icon and the count.</summary>
internal static class TicketCounterLayout
{
    /// <summary>Builds the counter under the parent, and answers a manager that feeds it.</summary>
    public static InGameResourceManager Build(INode parent)
    {
        IconLabel counter = parent.Counter("ticket").Sized(168, 72);
        InGameResourceView view = counter.Add(new InGameResourceView { TicketImage = counter.Icon, TicketCountText = counter.Label });
        return new InGameResourceManager(Resources.Load<InGameResourceConfig>(InGameResourceConfig.ResourcePath) ?? new(), view);
    }
}
