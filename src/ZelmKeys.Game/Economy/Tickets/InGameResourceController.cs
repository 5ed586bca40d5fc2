namespace ZelmKeys.Economy;

/// <summary>Changes the ticket count, saves each change, and keeps the view in step.</summary>
public sealed class InGameResourceController
{
    private readonly InGameResourceModel _model;
    private readonly InGameResourceView _view;

    public InGameResourceController(InGameResourceConfig ticketConfig, InGameResourceView view)
    {
        _model = new InGameResourceModel(ticketConfig);
        _view = view;
        view.InitializeInGameResourcePanel(_model.TicketSprite);
    }

    public void Bind(InGameResourceData data) => _model.Bind(data);

    public int GetTickets() => _model.Tickets;

    public void ModifyTickets(int amount, bool refreshView)
    {
        _model.ModifyTickets(amount);
        SaveLoadSystem.Instance.SaveGame();
        if (refreshView)
        {
            RefreshView();
        }
    }

    public void RefreshView()
    {
        UpdateTicketsView(GetTickets());
        ModifyReviveTextGuide();
    }

    /// <summary>Shows a number without touching the count.</summary>
    public void UpdateTicketsView(int value) => _view.UpdateTicketsText(value);

    public void ModifyReviveTextGuide() => _view.UpdateReviveTextGuide(useTicket: GetTickets() != 0);
}
