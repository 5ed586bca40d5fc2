using Duel = ZelmKeys.Events.RhythmDuelEventManager;

namespace ZelmKeys.Events;

/// <summary>What the duel's popup and strip share: the two sides, their notes, the bar between them and the clocks.</summary>
public sealed class DuelScoreboard : Component
{
    private const string Nobody = "???";
    private const float SlideSeconds = 0.5f;
    private const float SearchSteps = 3;
    private const float SwellSeconds = 0.3f;

    private (int Stage, bool IsJoined) _shown;

    /// <summary>The player.</summary>
    public required RhythmDuelAvatarUser AvatarUser1 { get; init; }

    /// <summary>The opponent.</summary>
    public required RhythmDuelAvatarUser AvatarUser2 { get; init; }

    public required Label TxtCountToken1 { get; init; }

    public required Label TxtCountToken2 { get; init; }

    /// <summary>Shows the player's share of the notes.</summary>
    public required Slider SliderUser2 { get; init; }

    /// <summary>The share of the bar that either side keeps, however far behind it is.</summary>
    public required float SliderMargin { get; init; }

    /// <summary>Counts down the day.</summary>
    public required IconLabel ClockInWait { get; init; }

    /// <summary>Counts down the stage.</summary>
    public required IconLabel ClockInStage { get; init; }

    /// <summary>Whether the opponent's picture grows while the search goes on.</summary>
    public bool SwellsInSearch { get; init; }

    /// <summary>False while an opponent is being searched for.</summary>
    public bool IsShowClockInStage { get; set; } = true;

    private static (int Stage, bool IsJoined) Standing => (Duel.CurrentStageIndex, Duel.IsUserJoinedStage);

    /// <summary>Brings the duel up to date, and shows who plays and how they stand.</summary>
    public void SetData()
    {
        Duel.ResetEvent();
        Duel.UpdateStageDuration();
        _shown = Standing;
        SetAvatar();
        Duel.AddVirtualUserNotes();
        TxtCountToken1.SetNumber(Duel.UserNotes);
        TxtCountToken2.SetNumber(Duel.GetVirtualUserNotes());
        UpdateSlider();
    }

    public void UpdateSlider()
    {
        Tweens.Kill(SliderUser2);
        SliderUser2.TweenValue(Duel.GetScoreShare(SliderMargin), SlideSeconds).WithEase(Ease.Linear);
    }

    /// <summary>One second of the duel.</summary>
    public void UpdateClock()
    {
        Duel.ResetEvent();
        if (IsShowClockInStage)
        {
            Duel.TickStage();
        }

        // The stage or the day has ended: just now, or in the home button, which hears each tick first.
        if (_shown != Standing)
        {
            SetData();
        }

        bool inStage = Duel.IsUserJoinedStage && IsShowClockInStage;
        ClockInStage.SetActive(inStage);
        ClockInWait.SetActive(!inStage);
        (inStage ? ClockInStage : ClockInWait).Label.Text = inStage ? DuelTime.StageText() : DuelTime.EventText();
    }

    /// <summary>Flicks through candidates, and stops on the real opponent.</summary>
    public void FindOpponent()
    {
        StopAllRoutines();
        StartRoutine(Search());
    }

    private static string NameOrNobody(string name) => name.Length > 0 ? name : Nobody;

    private void SetAvatar()
    {
        AvatarUser1.SetData(UserItemManager.GetAvatarUserInUse(), "You");
        ShowOpponent();
    }

    private void ShowOpponent()
    {
        ShowRival(Duel.VirtualUser.AvatarId, Duel.VirtualUser.UserName);
        Tweens.Kill(AvatarUser2.Transform);
        AvatarUser2.Transform.LocalScale = AvatarUser1.Transform.LocalScale;
    }

    private void ShowRival(int avatarId, string name)
    {
        bool isInEvent = Duel.IsInEvent();
        AvatarUser2.SetData(isInEvent ? avatarId : 0, isInEvent ? NameOrNobody(name) : Nobody);
    }

    private IEnumerator<Wait> Search()
    {
        IsShowClockInStage = false;
        float scale = AvatarUser1.Transform.LocalScale.X;
        float elapsed = 0;
        float interval = 0.1f;

        // The pauses lengthen, like those of a wheel that is running down.
        for (float step = 0; step < SearchSteps; step += (elapsed / 10) + 0.1f)
        {
            ShowRival(Host.Random.Pick(UserItemManager.GetAllAvatarIds()), Duel.GetRandomVirtualUserName());
            SFXManager.PlaySFX(AudioEvent.ResultStarFill);
            if (SwellsInSearch)
            {
                AvatarUser2.Transform.TweenScale(scale + (step / 10), SwellSeconds).WithEase(Ease.OutBack);
            }

            yield return Wait.Seconds(elapsed / 10);
            elapsed += interval;
            interval = Maths.Lerp(0.05f, 0.1f, step / SearchSteps);
        }

        ShowOpponent();
        SFXManager.PlaySFX(AudioEvent.IAPShopClick);
        IsShowClockInStage = true;
    }
}
