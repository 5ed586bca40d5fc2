namespace ZelmKeys.Economy;

/// <summary>The player's tickets, a limited resource kept in the save file.</summary>
public sealed class InGameResourceManager : Singleton<InGameResourceManager>, IBind<InGameResourceData>
{
    private readonly InGameResourceController _controller;

    public InGameResourceManager(InGameResourceConfig ticketConfig, InGameResourceView view) =>
        _controller = new InGameResourceController.Builder().WithTicketConfig(ticketConfig).Build(view);

    /// <summary>The count has changed and its view has caught up, or it was read from the save file.</summary>
    public static event Action? OnModifyTickets;

    /// <summary>The count was read from the save file.</summary>
    public static event Action? OnResourceBindData;

    public string Id => "ingameresmanager";

    public void Bind(InGameResourceData data)
    {
        _controller.Bind(data);
        data.Id = Id;
        _controller.RefreshView();
        OnModifyTickets?.Invoke();
        OnResourceBindData?.Invoke();
    }

    public int GetTickets() => _controller.GetTickets();

    public int GetResource(ResourceType target) => target == ResourceType.Ticket ? GetTickets() : 0;

    /// <summary>Adds tickets or, with a negative value, spends them. The count changes at once; a gain is shown counting up.</summary>
    /// <param name="delayCallModifyTickets">Real seconds from the view's catching up to <see cref="OnModifyTickets"/>.</param>
    public void ModifyResource(ResourceType target, int value, float delayCallModifyTickets = 0)
    {
        if (target != ResourceType.Ticket)
        {
            return;
        }

        int from = GetTickets();
        _controller.ModifyTickets(value, refreshView: false);
        if (value > 0)
        {
            CountUp.Start(from, value, _controller.UpdateTicketsView, ShowAndAnnounce, this);
        }
        else
        {
            ShowAndAnnounce();
        }

        void ShowAndAnnounce()
        {
            _controller.RefreshView();
            Delay.Call(delayCallModifyTickets, () => OnModifyTickets?.Invoke());
        }
    }
}
