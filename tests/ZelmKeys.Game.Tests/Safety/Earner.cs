using static ZelmKeys.Game.Tests.DuelSteps;
using static ZelmKeys.Game.Tests.HallSteps;
using static ZelmKeys.Game.Tests.PlayScreenSteps;
using Duel = ZelmKeys.Events.RhythmDuelEventManager;

namespace ZelmKeys.Game.Tests;

/// <summary>
/// A player who opens the duel's chests, builds the halls, buys songs and singers and wins a song a few times, going on
/// from whatever is stored.
/// The prices and rewards are known, so what the player has says exactly what must be in the wallet.
/// </summary>
/// <param name="beforePayment">Called just before each act that moves coins or materials.</param>
/// <param name="beforeWin">Called instead before a song is won, when given.</param>
internal sealed class Earner(HeadlessHost host, Action beforePayment, Action? beforeWin = null)
{
    /// <summary>How often the player wins a song.</summary>
    public const int Wins = 4;

    private const int StartingCoins = 20_000;
    private const int MaterialsPerPour = 400;
    private const int WinningNotes = 1000;
    private const int SongsEndedBefore = 2;

    private static IEnumerable<SongInfo> SongsOnSale =>
        SongManager.GetListSongs().Where(song => song.UnlockType == SongInfo.UnlockCurrency);

    private static IEnumerable<PadData> SingersOnSale =>
        ItemInventoryManager.PadDatas.Where(pad => pad is { Enabled: true, ItemUnlockType: ItemUnlockType.Currency });

    public void Boot()
    {
        if (!Prefs.HasKey(CurrencyManager.KeyOf(CurrencyType.Coin)))
        {
            Prefs.SetInt(CurrencyManager.KeyOf(CurrencyType.Coin), StartingCoins);
            Prefs.SetInt(TrackCounter.BuildKey(SongEvent.song_end), SongsEndedBefore);
            TutorialUI.SetTutorialPassed(TutorialID.RhythmDuel);

            // So that no reward path comes between a win and home.
            SongManager.SetSongReceivedReward(SongManager.DefaultSongId);
        }

        host.FrameRate = 20;
        host.BootForDuel();
    }

    /// <summary>Does one more thing of each kind.</summary>
    /// <returns>False when nothing was left to do.</returns>
    public bool Earn() => OpenChest() | Pour() | BuySinger() | BuySong() | WinSong();

    /// <summary>Fails if anything was paid twice, paid without being delivered, or delivered without being paid.</summary>
    public static void Audit()
    {
        ChestReward[] all = [Duel.GetStage1ChestReward(), Duel.GetStage2ChestReward(), Duel.GetStage3ChestReward()];
        ChestReward[] chests = [.. all.Where((_, index) => Duel.IsStageClaimedReward(index + 1))];
        int earned = chests.Sum(chest => chest.CurrencyItems.Sum(item => item.Value))
            + Halls.GetListConcertHalls().Take(Stored.Halls).Sum(hall => hall.CompletionCoins)
            + (WinsSoFar * CoinsOfAWin);
        int spent = Duel.StageConfig.Stages.Take(Duel.CurrentStageIndex).Sum(stage => stage.Price)
            + SongsOnSale.Where(song => song.IsPlayable()).Sum(song => song.Price)
            + SingersOnSale.Where(pad => ItemInventoryManager.IsPadUnlocked(pad.Id)).Sum(pad => pad.Price);

        Assert.Equal(StartingCoins + earned - spent, Coins);
        Assert.Equal(
            chests.Sum(chest => chest.BoosterItems.Sum(item => item.Value)),
            BoosterManager.GetBoosterCount(BoosterType.Magnet) + BoosterManager.GetBoosterCount(BoosterType.ExtraHearts));

        // Tickets have a file of their own, so a kill between the two files can cost them, but must not repeat them.
        Assert.InRange(InGameResourceManager.Instance.GetTickets(), 0, chests.Sum(chest => chest.TicketGain));
    }

    private static int WinsSoFar => TrackCounter.GetCounter(SongEvent.song_end) - SongsEndedBefore;

    private static int CoinsOfAWin =>
        CurrencyManager.GetCoinValueSongCompletion(GameModeEnum.Normal, PlaySteps.Song(SongManager.DefaultSongId).Difficulty);

    private bool WinSong()
    {
        if (WinsSoFar >= Wins)
        {
            return false;
        }

        host.Prepare();
        GameModeManager.Instance.SwitchGameMode(GameModeEnum.Normal);
        new ScriptedPlayer(host).Start();
        Pay(host.WinAtOnce, beforeWin);
        // An interstitial may come first.
        host.RunUntil(() => Offered(ButtonID.Next) is not null || FullScreenCard.Current is not null);
        if (FullScreenCard.Current is not null)
        {
            host.CloseAd();
            host.RunUntil(() => Offered(ButtonID.Next) is not null);
        }

        ReturnHome();
        return true;
    }

    private bool OpenChest()
    {
        if (Duel.IsUserDoneEvent())
        {
            return false;
        }

        PopupManager.ShowRhythmDuelPopup(null, null);
        host.Advance(2);
        if (!Duel.IsUserJoinedStage && !Duel.IsChestWaiting)
        {
            Pay(() => host.Tap(DuelPopup.JoinButton));
        }

        if (Duel.IsUserJoinedStage)
        {
            EarnNotes(WinningNotes);
            host.SkipTime(Math.Max(Duel.GetStageTimeLeft(), 0));
        }

        Pay(() => host.Tap(DuelPopup.ListItemStage[Duel.CurrentStageIndex - 1]));
        Assert.True(Duel.IsStageClaimedReward(Duel.CurrentStageIndex));
        ReturnHome();
        return true;
    }

    private bool Pour()
    {
        if (!ConcertHallContainer.NeedToBuild())
        {
            return false;
        }

        Pay(() => Halls.FillMaterialsCurrentConcertHall(MaterialsPerPour, _ => { }));
        StatesManager.Instance.ChangeToShop();
        ReturnHome();
        return true;
    }

    private bool BuySinger()
    {
        if (SingersOnSale.FirstOrDefault(pad => !ItemInventoryManager.IsPadUnlocked(pad.Id)) is not { } singer)
        {
            return false;
        }

        host.OpenPads();
        CellPadItem cell = host.FindPad(singer.Id);
        Pay(() => cell.BuyByCurrency(isClaim: true));
        Assert.True(ItemInventoryManager.IsPadUnlocked(singer.Id));
        ReturnHome();
        return true;
    }

    private bool BuySong()
    {
        if (SongsOnSale.FirstOrDefault(song => !song.IsPlayable()) is not { } song)
        {
            return false;
        }

        Pay(() => new SongPlayFlow().Play(song));
        Assert.True(song.IsPlayable());
        host.RunUntilState(GameState.ActionPhase);
        ReturnHome();
        return true;
    }

    private void Pay(Action act, Action? before = null)
    {
        (before ?? beforePayment)();
        act();
        host.Advance(1);
    }

    private void ReturnHome()
    {
        Scene.FindAll<Popup>().ForEach(popup => popup.Hide());
        StatesManager.Instance.ChangeToHome(resetGame: true);
        host.Advance(1);
    }
}
