using System.Globalization;
using Duel = ZelmKeys.Events.RhythmDuelEventManager;

namespace ZelmKeys.Events;

/// <summary>Names the price of the duel's next stage, and collects it.</summary>
public sealed class DuelJoinButton : Component
{
    public required KitButton Button { get; init; }

    /// <summary>The text size of the coin before a price.</summary>
    public required int CoinSize { get; init; }

    /// <summary>On when the player can afford the stage.</summary>
    public required GraphicState Look { get; init; }

    private static int Coins => CurrencyManager.GetCurrencyValue(CurrencyType.Coin);

    public void UpdateLabel()
    {
        if (Duel.NextStage is { Price: var price })
        {
            Button.Label.Text = price <= 0 ? "Join" : $"<size={CoinSize}><sprite name=\"Coin\"></size> {price}";
            Look.SetState(Coins >= price);
        }
    }

    /// <summary>Pays for the next stage and joins it. Nothing is spent on a join that the duel refuses.</summary>
    /// <param name="onAccepted">Runs before anybody is told of the join.</param>
    /// <param name="onTooFewCoins">Runs before the player is told what is missing.</param>
    public static bool TryJoin(string location, Action? onAccepted = null, Action? onTooFewCoins = null)
    {
        if (!Duel.CheckCanJoinStage() || Duel.NextStage is not { Price: var price })
        {
            return false;
        }

        string itemId = Duel.NextStageIndex.ToString(CultureInfo.InvariantCulture);
        if (price > 0 && !CurrencyManager.SpendCurrency(CurrencyType.Coin, price, Duel.Feature, itemId))
        {
            SFXManager.PlaySFX(AudioEvent.ButtonDefault);
            onTooFewCoins?.Invoke();
            PopupManager.ShowNotEnoughCoinPopup(price - Coins);
            return false;
        }

        Duel.SetupStage(location, onAccepted);
        SFXManager.PlaySFX(price > 0 ? AudioEvent.IAPShopClick : AudioEvent.ButtonDefault);
        return true;
    }
}
