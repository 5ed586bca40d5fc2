namespace ZelmKeys.UI;

/// <summary>
/// A bar that fills as notes are caught, with three markers and the song's reward at its end. Only the bar of the current
/// play mode is active, and it keeps its progress through pauses and revives.
/// </summary>
public abstract class PlayProgressionBar : Component
{
    private static readonly GameState[] PreviousStatesToReset =
        [GameState.Home, GameState.ActionPhase, GameState.Loading, GameState.Restart, GameState.Download];

    private bool _hasSongEndReward;

    public required ProgressionBarParts Parts { get; init; }

    public required ProgressionDialog ProgressionDialog { get; init; }

    /// <summary>Shows and hides the bar.</summary>
    public AnimatedUI Element => Parts.Element;

    public IReadOnlyList<SongProgressionBarStar> Stars => Parts.Stars;

    /// <summary>0..1.</summary>
    public float Progress => Parts.FillImage.FillAmount;

    protected abstract GameModeEnum Mode { get; }

    /// <summary>The stars or trophies of this play.</summary>
    protected abstract int Earned { get; }

    /// <summary>The stars or trophies reached in earlier plays.</summary>
    protected int Reached { get; private set; }

    protected int NoteEaten { get; private set; }

    /// <summary>The notes of one pass through the chart.</summary>
    protected IReadOnlyList<NoteData> Notes { get; private set; } = [];

    public void ResetUIAnimStatus()
    {
        foreach (SongProgressionBarStar star in Stars)
        {
            star.StopScaling();
        }

        ProgressionDialog.Hide();
    }

    /// <summary>Points at what a revive would save: the song's reward when that is near, otherwise the next marker.</summary>
    public void ShowProgressionDialog()
    {
        if (!Element.IsAppeared)
        {
            return;
        }

        int last = Stars.Count - 1;
        int best = Math.Max(Earned, Reached);
        bool hasMaterial = ConcertHallContainer.CanBeBuild();
        if (best >= last && (_hasSongEndReward || hasMaterial))
        {
            if (Reached == last)
            {
                Stars[last].PlayScaling();
            }

            ProgressionDialog.ShowEndSongReward(
                Parts.SongEndReward.Transform.X, hasMaterial, _hasSongEndReward, hasRhythmReward: false);
        }
        else if (PointsAtMarker(best))
        {
            int target = Math.Min(best, last);
            Stars[target].PlayScaling();
            ProgressionDialog.Show(Stars[target].Transform.X, Mode, target);
        }
    }

    /// <summary>Whether the dialog opens on a marker, when that many have been reached at best.</summary>
    protected abstract bool PointsAtMarker(int best);

    protected abstract void PlaceMarkers();

    /// <summary>Moves the fill and awards what has fallen due.</summary>
    protected abstract void Advance();

    /// <param name="replaysEffect">Whether the sparks at the fill's front start afresh, or only move.</param>
    protected void SetProgress(float progress, bool replaysEffect)
    {
        Parts.FillImage.FillAmount = Maths.Clamp01(progress);
        if (Element.IsAppeared)
        {
            Vector2 front = Parts.FillImage.Transform.WorldRect.PointAt(new Vector2(Progress, 0.5f));
            VFXManager.SpawnVFXAtCoordinate(
                ParticleSystemControlType.ProgressionFill, Camera.Main.ScreenToWorld(front), replaysEffect);
        }
    }

    protected override void OnEnable()
    {
        if (StatesManager.Current is { } states && PreviousStatesToReset.Contains(states.LastState))
        {
            ResetProgress();
        }

        CatBodyLogicCollision.OnCatEatANote += UpdateProgressOnNoteEaten;
        GameplayUI.OnGameplayUIEnabled += OnGameplayUIEnabled;
        ObserverManager.OnJoinRhythmDuel += ResetProgress;
    }

    protected override void OnDisable()
    {
        CatBodyLogicCollision.OnCatEatANote -= UpdateProgressOnNoteEaten;
        GameplayUI.OnGameplayUIEnabled -= OnGameplayUIEnabled;
        ObserverManager.OnJoinRhythmDuel -= ResetProgress;
        VFXManager.StopLoopingVFX(ParticleSystemControlType.ProgressionFill);
    }

    private void ResetProgress()
    {
        Notes = ZelmKeysLoaderUtils.GetNoteData();
        if (SongManager.GetCurrentSong() is not { } song)
        {
            return;
        }

        Reached = Math.Clamp(ScoresManager.GetModeHighScore(song.Id, Mode), 0, Stars.Count);
        NoteEaten = 0;
        Parts.FillImage.FillAmount = 0;
        foreach ((int index, SongProgressionBarStar star) in Stars.Index())
        {
            star.SetActive(index < Reached);
            star.Object.SetActive(false);
        }

        _hasSongEndReward = RewardProgressionManager.HasRewardCurrentSong();
        Parts.SongEndReward.SetData(_hasSongEndReward, ScoresManager.Instance.RhythmDuelNote > 0);
    }

    private void OnGameplayUIEnabled()
    {
        PlaceMarkers();
        SetProgress(Progress, replaysEffect: true);
    }

    private void UpdateProgressOnNoteEaten(NoteData note)
    {
        // The end-of-song bar is caught like a note, but is none of the chart's.
        if ((note.Index > 0 || note.NoteLabel.Length > 0) && Notes.Count > 0)
        {
            NoteEaten++;
            Advance();
        }
    }
}
