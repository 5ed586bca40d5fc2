/*
 * Draws the state that DailyRewardManager holds and passes the player's claims and video requests
 * on to it. The manager answers a claim by raising OnRewardAvailabilityUpdated, which redraws the
 * whole popup through UpdateDataFromManager. Paid coins take a second path: the callbacks here
 * call OnCoinClaim, whose event comes back to ActivateCoinEffect. The countdown's ticks refresh
 * only the time left.
 */
namespace ZelmKeys.Economy;

/// <summary>The five days of the daily reward. The manager has to be in the scene before it is shown.</summary>
public sealed class DailyRewardPopup : Popup, ICountdownListener
{
    /// <summary>
    /// Kept because a redraw sets the video button's Interactable from it; redraws come every
    /// second while a day is open and would otherwise enable the button during loading.
    /// </summary>
    private bool _isVideoLoading;

    public required IReadOnlyList<RewardUI> RewardUIs { get; init; }

    public required SpecialRewardUI SpecialReward { get; init; }

    public required KitButton ClaimCoinBtn { get; init; }

    public required KitButton ClaimCatBtn { get; init; }

    public required KitButton AdsBtn { get; init; }

    /// <summary>Takes the place of the video button's icon until the video starts.</summary>
    public required Image IconLoading { get; init; }

    /// <summary>Shown while there is nothing to claim.</summary>
    public required KitButton CloseButton { get; init; }

    public required Label StatusText { get; init; }

    /// <summary>The time left until the next day opens.</summary>
    public required IconLabel CountDownTime { get; init; }

    /// <summary>Bursts when coins are paid.</summary>
    public required ParticleSystem CoinEffect { get; init; }

    private static DailyRewardManager Manager => DailyRewardManager.Instance;

    public override void Show(Action? onShown = null, Action? onClosed = null)
    {
        DailyRewardManager.SetShowDate();
        // Has to precede the drawing. The manager announces nothing while no day is open, so the
        // ShowLoading call below is what paints a closed day.
        Manager.OnShowDailyReward();
        base.Show(onShown, onClosed);
        ShowLoading(false);
    }

    // By the clock that opens the day, which the device's need not agree with.
    public void OnTick() => UpdateTimeLeft(Manager.NextUnlockDateTime - Manager.TimeNow);

    public void OnXBtnClicked() => Hide();

    public void OnClaimCoinClicked() => Manager.OnClaimCoinClicked(_ => DailyRewardManager.OnCoinClaim());

    public void OnClaimCatBtnClicked() => Manager.OnClaimSpecialRewardBtnClicked((_, paidCoins) =>
    {
        // False when the last day gave a cat; then no coins burst.
        if (paidCoins)
        {
            DailyRewardManager.OnCoinClaim();
        }
    });

    public void OnAdsBtnClicked()
    {
        // Comes before the request, so that a callback arriving at once is not overwritten. The
        // finish callback clears it as well, which covers a video that never starts.
        ShowLoading(true);
        Manager.OnAdsBtnClicked(OnVideoFinished, () => ShowLoading(false));
    }

    protected override void Wake()
    {
        foreach (RewardUI card in RewardUIs)
        {
            card.OnClick += OnClaimCoinClicked;
        }
    }

    protected override void OnEnable()
    {
        // The events are static and would keep calling a disabled popup, so OnDisable has to undo
        // each of these.
        CountdownManager.AddListener(this);
        DailyRewardManager.OnRewardAvailabilityUpdated += UpdateDataFromManager;
        DailyRewardManager.OnSpecialRewardUIUpdated += UpdateSpecialCatSkin;
        DailyRewardManager.OnCoinRewardClaimEvent += ActivateCoinEffect;
    }

    protected override void OnDisable()
    {
        CountdownManager.RemoveListener(this);
        DailyRewardManager.OnRewardAvailabilityUpdated -= UpdateDataFromManager;
        DailyRewardManager.OnSpecialRewardUIUpdated -= UpdateSpecialCatSkin;
        DailyRewardManager.OnCoinRewardClaimEvent -= ActivateCoinEffect;
    }

    private void UpdateDataFromManager()
    {
        UpdateDailyUIs(Manager.DayProgress);
        // Once all is claimed, the cat comes from the saved record, because after a restart the
        // manager no longer chooses one.
        SpecialReward.UpdateCatSkinImage(
            Manager.AllRewardsClaimed
                ? ShopManager.GetItemDataById(DailyRewardManager.GetRewardedCatSkin())
                : Manager.GetSpecialRewardSkin());
        Action showLastDay = Manager.AllRewardsClaimed ? SpecialReward.ChangeToClaimed
            : Manager.ClaimSpecialAvailable ? SpecialReward.ChangeToAvailable
            : SpecialReward.ChangeToLocked;
        showLastDay();
        UpdateStatus();
    }

    private void UpdateDailyUIs(int progress)
    {
        foreach ((int index, RewardUI card) in RewardUIs.Index())
        {
            // There may be no more cards than CoinRewards has entries. With two days claimed and
            // the third open, cards 1 and 2 show claimed, card 3 offers 1500 and card 4 is locked;
            // until the third day opens, card 3 is locked too.
            card.Initiate(index + 1, DailyRewardManager.CoinRewards[index]);
            Action show = index < progress ? card.ChangeToClaimed
                : index == progress && Manager.ClaimCoinAvailable ? card.ChangeToAvailable
                : card.ChangeToLocked;
            show();
        }
    }

    private void UpdateSpecialCatSkin(CharacterData skin, bool isAvailable) => SpecialReward.UpdateCatSkinImage(skin);

    /// <summary>
    /// A wait of 3725 seconds reads 01:02:05.
    /// </summary>
    private void UpdateTimeLeft(TimeSpan timeLeft) => CountDownTime.Label.Text = timeLeft.ToString(@"hh\:mm\:ss", null);

    private void UpdateStatus()
    {
        bool isOpen = Manager.ClaimCoinAvailable || Manager.ClaimSpecialAvailable;
        ClaimCoinBtn.SetActive(Manager.ClaimCoinAvailable);
        ClaimCatBtn.SetActive(Manager.ClaimSpecialAvailable);
        CloseButton.SetActive(!isOpen);
        AdsBtn.SetActive(Manager.AdsAvailable);
        AdsBtn.Interactable = !_isVideoLoading;
        AdsBtn.Label.SetNumber(Manager.AdsCoinReward, "N0", "+");
        CountDownTime.SetActive(!isOpen && !Manager.AllRewardsClaimed);
        StatusText.Text = Manager.AllRewardsClaimed ? " All rewards are claimed!" : isOpen ? "Today's gift is ready!" : "Next gift in";
        // Fills in the time now, not up to a second later.
        OnTick();
    }

    private void ShowLoading(bool isLoading)
    {
        _isVideoLoading = isLoading;
        IconLoading.SetActive(isLoading);
        AdsBtn.Icon.Enabled = !isLoading;
        UpdateDataFromManager();
    }

    private void OnVideoFinished(int dayProgress)
    {
        // Redraws after the manager has withdrawn the video offer, which it does without raising
        // the availability event.
        ShowLoading(false);
        // An unpaid video reports -1. A paid one reports at least 1: on an open first day it pays
        // 500, claims the day for another 500 and reports 1.
        if (dayProgress > 0)
        {
            DailyRewardManager.OnCoinClaim();
        }
    }

    private void ActivateCoinEffect()
    {
        CoinEffect.Play();
        SoundManager.PlayGetCoinSfx();

        // The coins were added without a word, for this moment.
        CurrencyManager.UpdateCurrency(CurrencyType.Coin);
    }
}
