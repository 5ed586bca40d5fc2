/*
 * Takes the text of the input field and either runs a tester's command or sends it as feedback,
 * then hides in both cases. The send button is enabled only while the field holds text, and the
 * field is emptied on appearing and again on disappearing.
 */
namespace ZelmKeys.UI;

/// <summary>Sends what the player writes as feedback. A text with the access code may be a tester's command instead.</summary>
public sealed class FeebackPopup : Popup
{
    /// <summary>By their words, in the order in which they are tried.</summary>
    private static readonly OrderedDictionary<string, Command> SecretCommands = new()
    {
        ["adminOn"] = Command.AdminOn,
        ["adminOff"] = Command.AdminOff,
        ["addCoin1k"] = Command.AddCoin1k,
        ["addCoin5k"] = Command.AddCoin5k,
    };

    public required InputField InputField { get; init; }

    public required KitButton BtnSend { get; init; }

    public void SendFeedback()
    {
        string text = InputField.Text;
        // Finds a word anywhere in the text, with exact capitals. Only the first in the
        // dictionary's order counts: a text with addCoin1k and adminOn gives adminOn.
        string? word = SecretCommands.Keys.FirstOrDefault(key => text.Contains(key, StringComparison.Ordinal));
        if (word is not null && RemoteConfig.ContainsAdminCode(text))
        {
            Run(SecretCommands[word]);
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

    private static void Run(Command command)
    {
        if (command is Command.AdminOn or Command.AdminOff)
        {
            SettingManager.SetBool(SettingName.AdminMode, command == Command.AdminOn);
            return;
        }

        // Every command but the two for admin mode ends here, and any other than AddCoin1k adds
        // 5000, so a new command needs its own branch.
        CurrencyManager.AddCurrency(CurrencyType.Coin, command == Command.AddCoin1k ? 1000 : 5000, update: true);
        SoundManager.PlayPurchasedSfx();
    }
}
