/*
 * Shows the current step of the reward path and closes again through a callback that says whether
 * its song is being played. ShowRewardProgression marks the step as shown, Open resets what an
 * earlier showing left behind, and Present picks the texts, picture and buttons for the kind of
 * reward. From then on ButtonClicked drives everything: a choice either hides the screen, plays a
 * rewarded video, claims with a growing hole, or loads the song. The singer or song on offer is
 * kept in a field between Present and the click. Closing goes through Hide, which is what informs
 * the caller.
 */
using System.Globalization;

namespace ZelmKeys.Economy;

/// <summary>Reveals the reward path's current step, once, and offers what can be done with it.</summary>
public sealed class RewardProgressionScreen : Component, IBackPressListener
{
    private const float BackgroundFadeSeconds = 1;
    private const float ClaimSeconds = 0.5f;

    /// <summary>How long the offer stands alone before it can be declined.</summary>
    private const float DeclineDelay = 1.5f;
    private const int WholeProgress = 100;
    /// <summary>
    /// One short of WholeProgress, because whole-number steps can fall short of it: three steps of
    /// 33 make 99.
    /// </summary>
    private const int CompleteProgress = 99;

    private Action<bool>? _actionClose;
    /// <summary>
    /// Set only while a singer is on offer; Open clears it, so a claim can't act on the singer of
    /// an earlier showing.
    /// </summary>
    private PadData? _padData;
    private SongInfo? _rewardSongInfo;
    /// <summary>
    /// Real-time start of the showing, from which Report measures how long the player took to
    /// choose.
    /// </summary>
    private double _showRWProgressionTime;

    public required WindowToggle Window { get; init; }

    public required CanvasGroup BackgroundGr { get; init; }

    /// <summary>Cuts a growing hole into the screen when the reward is claimed.</summary>
    public required ShapeMask MaskCircle { get; init; }

    public required Label TitleTxt { get; init; }

    public required Label MesTxt { get; init; }

    /// <summary>The picture of any reward but a singer.</summary>
    public required Image RewardImage { get; init; }

    public required PadReveal PadReveal { get; init; }

    public required SFXElement Sfx { get; init; }

    public required ButtonManager ButtonManager { get; init; }

    public required AnimatedUI NextUI { get; init; }

    public required AnimatedUI UnlockUI { get; init; }

    public required AnimatedUI NoThanksUI { get; init; }

    public required AnimatedUI EquipNoAdsButton { get; init; }

    public required AnimatedUI LaterButton { get; init; }

    public required AnimatedUI ClaimButton { get; init; }

    public required AnimatedUI PlayNowButton { get; init; }

    public required AnimatedUI ContinueButton { get; init; }

    private static bool IsAtHome => StatesManager.Instance.GameState == GameState.Home;

    private static NavigationMenuBar? NavigationMenuBar => ScreenManager.Current?.NavigationMenuBar;

    /// <summary>
    /// Open, Hide and ClaimRewardEffect clear the buttons through this list, so a new button must
    /// be added here or it stays visible across showings.
    /// </summary>
    private IReadOnlyList<AnimatedUI> Choices =>
        [NextUI, UnlockUI, NoThanksUI, EquipNoAdsButton, LaterButton, ClaimButton, PlayNowButton, ContinueButton];

    /// <param name="actionClose">Told whether the player chose to play the reward at once.</param>
    public void ShowRewardProgression(Action<bool>? actionClose)
    {
        // Stored before anything can fail, since Hide calls it on the early exits too and the
        // caller hears back even when nothing is shown.
        _actionClose = actionClose;
        if (RewardProgressionManager.GetCurrentReward() is not { } reward)
        {
            Hide(isPlayNow: false);
            return;
        }

        // Marked before presenting, so a step whose item can't be found counts as shown too and
        // NeedShowReward doesn't ask for it again. A completed singer step stops being the current
        // one here, hence the local reward is used from now on.
        RewardProgressionManager.SetRewardShowed(reward);
        Open();
        if (!Present(reward))
        {
            Hide(isPlayNow: false);
            return;
        }

        _showRWProgressionTime = Time.RealNow;
        AnalyticsManager.RewardProgression(reward.RewardType.ToString());
    }

    /// <summary>
    /// The callback runs last, when the window is off and the screen inactive, so the caller finds
    /// it already closed.
    /// </summary>
    public void Hide(bool isPlayNow)
    {
        Choices.SetDisappear();
        if (IsAtHome)
        {
            NavigationMenuBar?.ShowMenuUI();
            AdsManager.HideBannerAds();
        }

        Window.TurnOff();
        SetActive(false);
        _actionClose?.Invoke(isPlayNow);
    }

    /// <summary>Keeps the key from the screen underneath, and lets no reward go by accident.</summary>
    public bool OnBackPress() => false;

    /// <summary>
    /// Must mirror OnDisable: a subscription left behind would handle each click twice after the
    /// next opening.
    /// </summary>
    protected override void OnEnable()
    {
        ButtonManager.OnButtonClicked += ButtonClicked;
        BackPressHandler.AddListener(this);
    }

    protected override void OnDisable()
    {
        ButtonManager.OnButtonClicked -= ButtonClicked;
        BackPressHandler.RemoveListener(this);
    }

    /// <summary>Stores how far this showing brings a tile or a theme.</summary>
    private static void Advance<T>(T item, Action<string, float> setStatus, Action<T> setCompleted)
        where T : ItemInventoryData
    {
        // The clamp keeps the step between 1 and 100, so a LevelPass of 0 can't divide by zero and
        // one above 100 can't give a step of 0. With LevelPass 3 the step is 33; a stored 66
        // becomes 99, the status is 99 / 33 = 3, and the item is completed.
        int step = WholeProgress / Math.Clamp(item.LevelPass, 1, WholeProgress);
        float progress = SettingManager.GetFloat(SettingName.RewardProgressionProcess) + step;
        setStatus(item.Id, progress / step);
        if (progress >= CompleteProgress)
        {
            setCompleted(item);
        }
    }

    private static void UnlockAndUserPad(PadData pad) => SingerLooks.PutOnStage(pad.PadDetail.TypePad, pad);

    /// <summary>
    /// Null for an id that isn't a whole number, which makes the guards in Present fail instead of
    /// throwing. The invariant culture keeps parsing independent of the device's language.
    /// </summary>
    private static int? NumericId(ProgressReward reward) =>
        int.TryParse(reward.RewardId, CultureInfo.InvariantCulture, out int id) ? id : null;

    private void Open()
    {
        (_padData, _rewardSongInfo) = (null, null);
        SetActive(true);
        if (IsAtHome)
        {
            AdsManager.ShowBannerAdsManually();
        }

        NavigationMenuBar?.HideMenuUI();
        ButtonManager.ResetClicks();
        Choices.SetDisappear();
        PadReveal.SetActive(false);
        // A claim leaves the mask enabled and grown, so both are put back before the window turns
        // on.
        MaskCircle.Enabled = false;
        MaskCircle.Sized(RewardProgressionScreenLayout.MaskSize);
        Window.TurnOn();
        BackgroundGr.Alpha = 0;
        BackgroundGr.TweenAlpha(1, BackgroundFadeSeconds).WithEase(Ease.InOutQuad).InRealTime();
    }

    /// <returns>False when the step names an item that does not exist.</returns>
    private bool Present(ProgressReward reward)
    {
        // A lookup that finds nothing fails its guard and falls through to default, whose false
        // makes the caller close the screen. Tickets and coins need no lookup and so can't fail.
        switch (reward.RewardType)
        {
            case ItemRewardType.Song when SongManager.GetSongById(reward.RewardId) is { } song:
                PresentSong(song);
                return true;
            case ItemRewardType.Avatar when NumericId(reward) is { } id && UserItemManager.GetAvatarUserById(id) is { } avatar:
                ShowReward("New Avatar", avatar.Name, avatar.Sprite, ContinueButton);
                return true;
            case ItemRewardType.Banner when NumericId(reward) is { } id && UserItemManager.GetBannerUserById(id) is { } banner:
                ShowReward("New Banner", banner.Name, banner.Sprite, ContinueButton);
                return true;
            case ItemRewardType.Pad when ItemInventoryManager.GetPadById(reward.RewardId) is { } pad:
                PresentPad(pad);
                return true;
            case ItemRewardType.Tile when ItemInventoryManager.GetTileById(reward.RewardId) is { } tile:
                PresentTile(tile);
                return true;
            case ItemRewardType.Theme when ItemInventoryManager.GetThemeById(reward.RewardId) is { } theme:
                Advance(theme, ItemInventoryManager.SetThemeProgressionStaus, ItemInventoryManager.SetThemeProgressionCompleted);
                ShowReward("New Stage", theme.Name, theme.PreviewSprite?.Rounded(Theme.Corner), ContinueButton);
                return true;
            case ItemRewardType.Ticket:
                Describe("Skip-it", $"x {reward.Amount}", Art.Icon("ticket"), ContinueButton);
                return true;
            case ItemRewardType.Coin:
                Describe("Coins", $"x {reward.Amount}", Art.Icon("coins_large"), ContinueButton);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Keeps the song for PlayNow and offers two buttons at once: play it now, or claim it and
    /// close. Calls Describe directly, so no reward sound plays.
    /// </summary>
    private void PresentSong(SongInfo song)
    {
        _rewardSongInfo = song;
        SongManager.SongEventCollection(song.Id);
        Describe("New Song", song.Name, Art.Cover(song.ImagePreview), PlayNowButton);
        ClaimButton.Appear();
    }

    /// <summary>
    /// Passes no picture because PadReveal draws the singer, and keeps the pad for UnlockPad, which
    /// needs its id and price.
    /// </summary>
    private void PresentPad(PadData pad)
    {
        _padData = pad;
        ItemInventoryManager.SetPadProgressionCompleted(pad);
        ShowReward("New Singer Unlocked!", pad.Name, picture: null, UnlockUI);
        OfferLater(NoThanksUI);
        PadReveal.AnimOpenPad(pad);
    }

    /// <summary>
    /// An owned tile gets Next alone. Otherwise the setting decides: when it is off, Equip with
    /// Later; when it is on, the video button with No thanks.
    /// </summary>
    private void PresentTile(TileData tile)
    {
        Advance(tile, ItemInventoryManager.SetTileProgressionStaus, ItemInventoryManager.SetTileProgressionCompleted);
        bool isFreeUnlock = !SettingManager.GetBool(SettingName.NeedRwAdsUnlockItemEvent);
        bool isOwned = ItemInventoryManager.IsTileUnlocked(tile.Id);
        ShowReward("New Note", tile.Name, tile.PreviewSprite, isOwned ? NextUI : isFreeUnlock ? EquipNoAdsButton : UnlockUI);
        if (!isOwned)
        {
            OfferLater(isFreeUnlock ? LaterButton : NoThanksUI);
        }
    }

    private void ShowReward(string title, string message, Sprite? picture, AnimatedUI offer)
    {
        Sfx.Play();
        Describe(title, message, picture, offer);
    }

    private void Describe(string title, string message, Sprite? picture, AnimatedUI offer)
    {
        (TitleTxt.Text, MesTxt.Text, RewardImage.Sprite) = (title, message, picture);
        offer.Appear();
    }

    /// <summary>
    /// Waits in real time, and the wait is dropped by StopAllRoutines if the player claims first.
    /// </summary>
    private void OfferLater(AnimatedUI decline) => After(Wait.RealSeconds(DeclineDelay), () => decline.Appear());

    /// <summary>
    /// Several buttons share an id: Next, No thanks and Later all arrive as Next, while Equip,
    /// Continue and Claim arrive as Claim.
    /// </summary>
    private void ButtonClicked(ButtonID buttonID)
    {
        switch (buttonID)
        {
            case ButtonID.Next:
                Report("LoseIt");
                Hide(isPlayNow: false);
                break;
            case ButtonID.UnlockPath:
                UnlockPad();
                break;
            case ButtonID.Claim:
                ClaimReward();
                break;
            case ButtonID.PlayNow:
                PlayNow();
                break;
        }
    }

    private void Report(string feature) =>
        AnalyticsManager.RewardProgressionClick(feature, (float)(Time.RealNow - _showRWProgressionTime));

    private void UnlockPad()
    {
        Report("Claim");
        // Named before the video, whose events carry it.
        AdsManager.RewardItemId = _padData?.Id ?? "";
        AdsManager.ShowRewardVideo(RewardType.pad_unlock, isRewarded =>
        {
            if (isRewarded)
            {
                HandleClaimRewardSuccess();
            }
            else
            {
                // Without a reward the screen stays open, and its buttons, which don't free
                // themselves in time, must be usable again for another try or a refusal.
                ButtonManager.ResetClicks();
            }
        });
    }

    /// <summary>
    /// Runs only after a rewarded video. The singer is unlocked before being counted and put on
    /// stage.
    /// </summary>
    private void HandleClaimRewardSuccess()
    {
        if (_padData is { } pad)
        {
            ItemInventoryManager.SetUnlockPad(pad, pad.Price);
            ItemInventoryManager.LoadCurrentPadProgression();
            ItemInventoryManager.CountObtained(pad);
            UnlockAndUserPad(pad);
        }

        ClaimRewardEffect();
    }

    private void ClaimReward()
    {
        Report("Continue");
        if (_padData is { } pad)
        {
            UnlockAndUserPad(pad);
        }

        ClaimRewardEffect();
    }

    private void ClaimRewardEffect()
    {
        // Stops a decline button that is still waiting, which would otherwise appear after the
        // choices are cleared.
        StopAllRoutines();
        Choices.SetDisappear();
        SoundManager.PlayEquipSfx();
        MaskCircle.Enabled = true;
        // Twice the longer side always exceeds the diagonal, so the circle clears the corners: for
        // 1080 by 1920 it grows to 3840, against a diagonal of about 2203. Hide waits for the end
        // of the growth.
        MaskCircle.Transform.TweenSizeDelta(new Vector2(2 * Math.Max(Viewport.Width, Viewport.Height)), ClaimSeconds)
            .WithEase(Ease.InQuad).InRealTime().OnComplete(() => Hide(isPlayNow: false));
    }

    /// <summary>
    /// The screen stays up until the flow reports loading, and only then tells its caller that the
    /// song is being played. A failed load goes to the home state instead. Without a song the click
    /// does nothing.
    /// </summary>
    private void PlayNow()
    {
        if (_rewardSongInfo is { } song)
        {
            new SongPlayFlow
            {
                ReSelectsMode = true,
                OnLoading = () => Hide(isPlayNow: true),
                OnLoadFailed = () => StatesManager.Instance.ChangeToHome(resetGame: true),
            }.Load(song);
        }
    }
}
