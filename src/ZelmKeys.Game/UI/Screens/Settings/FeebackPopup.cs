namespace ZelmKeys.UI;

/// <summary>Sends what the player writes as feedback. A text with the access code may be a tester's command instead.</summary>
public sealed class FeebackPopup : Popup
{
    private static readonly (string Word, Action Run)[] SecretCommands =
    [
        ("adminOn", () => SettingManager.SetBool(SettingName.AdminMode, true)),
        ("adminOff", () => SettingManager.SetBool(SettingName.AdminMode, false)),
        ("addCoin1k", () => AddCoins(1000)),
        ("addCoin5k", () => AddCoins(5000)),
    ];

    public required InputField InputField { get; init; }

    public required KitButton BtnSend { get; init; }

    public void SendFeedback()
    {
        string text = InputField.Text;
        Action? command = SecretCommands.FirstOrDefault(command => text.Contains(command.Word, StringComparison.Ordinal)).Run;
        if (command is not null && RemoteConfig.ContainsAdminCode(text))
        {
            command();
        }
        else
        {
            AnalyticsManager.SendFeedback(RateManager.UserRating, text);
        }

        Hide();
    }

    protected override void Wake()
    {
        BtnSend.SetEnabled(false);
        InputField.ValueChanged += text => BtnSend.SetEnabled(text.Length > 0);
    }

    protected override void OnAppeared()
    {
        InputField.Text = "";
        InputField.Focus();
    }

    protected override void OnDisappeared() => InputField.Text = "";

    private static void AddCoins(int amount)
    {
        CurrencyManager.AddCurrency(CurrencyType.Coin, amount, update: true);
        SoundManager.PlayPurchasedSfx();
    }
}
