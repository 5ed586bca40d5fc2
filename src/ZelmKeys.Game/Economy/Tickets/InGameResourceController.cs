namespace ZelmKeys.Economy;

/// <summary>Changes the ticket count, stores each change with the frame's preferences, and keeps the view in step.</summary>
public sealed class InGameResourceController
{
    private readonly InGameResourceModel _model;
    private readonly InGameResourceView _view;

    private InGameResourceController(InGameResourceModel model, InGameResourceView view)
    {
        _model = model;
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

    /// <summary>Puts a controller together with a model of its own.</summary>
    public sealed class Builder
    {
        private readonly InGameResourceModel _initModel = new();

        public Builder WithTicketConfig(InGameResourceConfig ticketConfig)
        {
            _initModel.SetTicketConfig(ticketConfig);
            return this;
        }

        public InGameResourceController Build(InGameResourceView view)
        {
            ArgumentNullException.ThrowIfNull(view);
            return new InGameResourceController(_initModel, view);
        }
    }
}
