namespace ZelmKeys.Economy;

/// <summary>Shows the ticket count.</summary>
public sealed class InGameResourceView : Component
{
    // GAP: the count's text and the ticket's image, once there are widgets.
    public void InitializeInGameResourcePanel(Sprite? ticketSprite)
    {
    }

    public void UpdateTicketsText(int value)
    {
    }

    /// <summary>Tells the action phase whether its revive guide should offer a ticket.</summary>
    public void UpdateReviveTextGuide(bool useTicket)
    {
        // GAP: ActionPhaseCanvas.Current?.ModifyReviveGuide(useTicket);
    }
}
