using static ZelmKeys.Game.Tests.DuelSteps;
using static ZelmKeys.Game.Tests.HallSteps;
using static ZelmKeys.Game.Tests.PlayScreenSteps;
using Duel = ZelmKeys.Events.RhythmDuelEventManager;

namespace ZelmKeys.Game.Tests;

/// <summary>
/// A player who opens the duel's chests, builds the halls, buys songs and singers and wins a few songs for the first
/// time, going on from whatever is stored.
/// The prices and rewards are known, so what the player has says exactly what must be in the wallet; and each song is
/// either not won, or won with everything that a win stores.
/// </summary>
/// <param name="beforePayment">Called just before each act that moves coins or materials.</param>
/// <param name="beforeWin">Called instead before a song is won, when given.</param>
internal sealed class Earner(HeadlessHost host, Action beforePayment, Action? beforeWin = null)
{
    /// <summary>How many songs the player wins.</summary>
    public const int Wins = 4;

    /// <summary>What each won play scored: its points, all its stars, and one catch, Perfect.</summary>
    private const int WinningScore = 500;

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
        }

        host.FrameRate = 20;

        // The stars open the duel, and the wins add to them.
        host.BootForDuel(Math.Max(ScoresManager.GetTotalStar(), RhythmDuelEventManager.StarToUnlock));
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
            + SongsWon.Sum(song => CurrencyManager.GetCoinValueSongCompletion(GameModeEnum.Normal, song.Difficulty));
        int spent = Duel.StageConfig.Stages.Take(Duel.CurrentStageIndex).Sum(stage => stage.Price)
            + SongsOnSale.Where(song => song.IsPlayable()).Sum(song => song.Price)
            + SingersOnSale.Where(pad => ItemInventoryManager.IsPadUnlocked(pad.Id)).Sum(pad => pad.Price);

        Assert.Equal(StartingCoins + earned - spent, Coins);
        Assert.Equal(
            chests.Sum(chest => chest.BoosterItems.Sum(item => item.Value)),
            BoosterManager.GetBoosterCount(BoosterType.Magnet) + BoosterManager.GetBoosterCount(BoosterType.ExtraHearts));

        Assert.Equal(chests.Sum(chest => chest.TicketGain), InGameResourceManager.Instance.GetTickets());
        AuditWins();
    }

    /// <summary>Fails unless each song is either not won and holds nothing of a result, or won once with all of it.</summary>
    private static void AuditWins()
    {
        List<SongInfo> won = [.. SongsWon];
        foreach (SongInfo song in SongsToWin)
        {
            List<HistoryPlaySong> history = PlayScreenSteps.HistoryOf(song);
            var due = won.Contains(song)
                ? (Plays: 1, Best: WinningScore, Stars: ScoresManager.MaxStars, IsRewarded: true, Badge: 1)
                : (Plays: 0, Best: HighScoreRecords.DefHighscore, Stars: 0, IsRewarded: false, Badge: 0);
            var stored = (
                Plays: history.Count,
                Best: ScoresManager.GetHighScore(song.Id),
                Stars: ScoresManager.GetStarHighScore(song.Id),
                IsRewarded: SongManager.IsSongReceivedReward(song.Id),
                Badge: ScoresManager.GetPerfectBadgeCount(song.Id, GameModeEnum.Normal));
            Assert.Equal((song.Id, due), (song.Id, stored));
            Assert.All(history, play => Assert.Equal((WinningScore, ScoresManager.MaxStars), (play.Score, play.StarScore)));
        }

        int wins = won.Count;
        Assert.Equal(
            (RhythmDuelEventManager.StarToUnlock + (wins * ScoresManager.MaxStars), wins, wins, wins, wins, wins),
            (ScoresManager.GetTotalStar(), ResultCounts.Results(GameModeEnum.Normal), ResultCounts.Wins(GameModeEnum.Normal),
                ScoresManager.GetTotalResult(), IntroduceNewSongManager.SongResult, ScoresManager.GetToalPerfectBadgeCount()));
        Assert.Equal(won.Sum(song => PlayScreenSteps.HistoryOf(song).Sum(play => play.PlayDuration)), Prefs.GetFloat(PlayRecord.TotalPlaytimeKey), 3);

        // A win completes the step that stands, which moves on only once it has been revealed.
        bool[] steps = [.. RewardProgressionManager.Rewards.Select(RewardProgressionManager.IsProgressRewardCompleted)];
        int completed = steps.TakeWhile(step => step).Count();
        Assert.True(steps.Skip(completed).All(step => !step), "A step is completed before one that comes earlier.");
        Assert.InRange(completed, Math.Min(wins, 1), wins);
    }

    /// <summary>The free songs that the player wins, in this order.</summary>
    private static IEnumerable<SongInfo> SongsToWin =>
        SongManager.GetListSongs().Where(song => song is { UnlockType: SongInfo.UnlockFree, Tutorial: false }).Take(Wins);

    /// <summary>The songs ended so far, told by the count that the frame of each win stores first.</summary>
    private static IEnumerable<SongInfo> SongsWon => SongsToWin.Take(TrackCounter.GetCounter(SongEvent.song_end) - SongsEndedBefore);

    private bool WinSong()
    {
        if (SongsToWin.Except(SongsWon).FirstOrDefault() is not { } song)
        {
            return false;
        }

        host.Prepare(song.Id);
        GameModeManager.Instance.SwitchGameMode(GameModeEnum.Normal);
        new ScriptedPlayer(host).Start();
        ScoresManager scores = ScoresManager.Instance;
        scores.InitScoreCurrentSongZero();
        scores.AddScoreCurrentSong(WinningScore);
        scores.AddStarScoreCurrentSong(ScoresManager.MaxStars);
        scores.AddScoringCount(ScoringType.Perfect);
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

        // Home reveals the reward path's step that a win has completed, and the player leaves it at that.
        if (Scene.Find<RewardProgressionScreen>() is { } revealing)
        {
            revealing.Hide(isPlayNow: false);
            host.Advance(1);
        }
    }
}
