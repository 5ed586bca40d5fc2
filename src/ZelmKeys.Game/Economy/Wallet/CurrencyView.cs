/*
 * Keeps a label equal to one wallet balance. Announcements for other currencies are ignored, and a
 * running value is shown as it comes while coins count up.
 */
namespace ZelmKeys.Economy;

/// <summary>Shows one balance of the wallet, and follows it while active.</summary>
public sealed class CurrencyView : Component
{
    public required CurrencyType Type { get; init; }

    public required Image Icon { get; init; }

    public required Label Number { get; init; }

    public void UpdateValue(CurrencyType currencyType, int value)
    {
        if (currencyType == Type)
        {
            SetValue(value);
        }
    }

    protected override void OnEnable()
    {
        CurrencyManager.OnValueUpdate += UpdateValue;
        // Changes announced while the view was disabled were missed, so the balance is read afresh
        // on each enable.
        SetValue(CurrencyManager.GetCurrencyValue(Type));
    }

    protected override void OnDisable() => CurrencyManager.OnValueUpdate -= UpdateValue;

    private void SetValue(int value) => Number.SetNumber(value, "N0");
}
