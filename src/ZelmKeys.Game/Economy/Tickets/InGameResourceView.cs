namespace ZelmKeys.Economy;

/// <summary>Shows the ticket count.</summary>
public sealed class InGameResourceView : Component
{
    public required Label TicketCountText { get; init; }

    public required Image TicketImage { get; init; }

    public void InitializeInGameResourcePanel(Sprite? ticketSprite) => TicketImage.Sprite = ticketSprite;

    public void UpdateTicketsText(int value) => TicketCountText.SetNumber(value);

    /// <summary>Tells the action phase whether its revive guide should offer a ticket.</summary>
    public void UpdateReviveTextGuide(bool useTicket) => ActionPhaseCanvas.Current?.ModifyReviveGuide(useTicket);
}
