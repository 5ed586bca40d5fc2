namespace ZelmKeys.Gameplay;

/// <summary>The label of an amount that was spent.</summary>
public sealed class PayTicketPopup : Component
{
    public required Label Text { get; init; }

    public void Setup(int amount) => Text.SetNumber(amount, prefix: "-");
}
