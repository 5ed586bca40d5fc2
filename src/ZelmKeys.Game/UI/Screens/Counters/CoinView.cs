/*
 * Shows the coin balance and plays the arrival of coins that are already in it but not yet
 * presented. CurrencyManager.CoinPresenter holds that owed number: PlayFxClaimCoin sets the label
 * back by it, queues the flight, clears it and counts up again. While enabled, the label also
 * follows every coin change.
 */
namespace ZelmKeys.UI;

/// <summary>The coin counter. Coins that were paid out of sight fly to it when it is told to look for them.</summary>
public sealed class CoinView : Component
{
    private const float RightInset = 170;
    private const float CenterOffset = 120;

    public required Label TicketCountText { get; init; }

    public required Image TicketImage { get; init; }

    private static int Balance => CurrencyManager.GetCurrencyValue(CurrencyType.Coin);

    public static void UpdateReviveTextGuide(bool useTicket) => ActionPhaseCanvas.Current?.ModifyReviveGuide(useTicket);

    public void OnShow() => Show(Balance);

    public void PlayFxClaimCoin()
    {
        int owed = CurrencyManager.CoinPresenter;
        if (owed <= 0)
        {
            OnShow();
            return;
        }

        // The balance already includes the owed coins: with 120 in all and 50 owed, the label
        // starts at 70 and counts up by 50. Max keeps the start from falling below 0.
        int before = Math.Max(Balance - owed, 0);
        Show(before);
        QueueManager.Enqueue("CoinClaim", finish =>
        {
            UIVFXManager.Current?.ShowClaimCoin(Camera.Main.ScreenToWorld(TicketImage.Transform.ScreenPosition), owed);
            // The count works from the captured owed, so clearing the shared number here does not
            // disturb it.
            CurrencyManager.CoinPresenter = 0;
            CountUp.Start(before, owed, Show, OnCounted, target: this);

            void OnCounted()
            {
                // The balance is read afresh, as it may have changed during the count; only then
                // does finish end the queued step.
                OnShow();
                finish();
            }
        });
    }

    public void SetDefaultPosition() => this.WithPivot(Anchor.Right).At(Anchor.Right, -RightInset);

    public void SetCenterPosition()
    {
        // With the pivot on its left edge, the counter begins 120 to the right of its parent's
        // centre.
        this.WithPivot(Anchor.Left).At(Anchor.Center);
        Transform.AnchoredPosition = new Vector2(CenterOffset, 0);
    }

    public void InitializeInGameResourcePanel(Sprite sprite) => TicketImage.Sprite = sprite;

    // The balance may have changed while it was hidden.
    protected override void OnEnable()
    {
        CurrencyManager.OnValueUpdate += UpdateTicketsText;
        ObserverManager.OnClaimCoinCheck += PlayFxClaimCoin;
        OnShow();
    }

    protected override void OnDisable()
    {
        CurrencyManager.OnValueUpdate -= UpdateTicketsText;
        ObserverManager.OnClaimCoinCheck -= PlayFxClaimCoin;
    }

    private void UpdateTicketsText(CurrencyType type, int value)
    {
        if (type == CurrencyType.Coin)
        {
            Show(value);
        }
    }

    private void Show(int coins) => TicketCountText.SetNumber(coins);
}
