/*
 * Holds two backdrops, the one on show and a hidden one, and changes looks by fading the hidden
 * one in and then swapping their roles. Mood changes arrive through ChangePeriod and fade one look
 * on, while game states and new loops reset to the first look or preload the pictures. Settle puts
 * both backdrops into their resting state, so after a fade it has to run once the roles are
 * swapped. OnEnable resets and subscribes, and OnDisable unsubscribes.
 */
namespace ZelmKeys.Gameplay;

/// <summary>Moves a background through its three looks, one step for each mood-change note that is caught.</summary>
public sealed class BackgroundFXManager : Component
{
    private const int PeriodCount = 3;
    private const float PunchAmount = 0.25f;
    private const float PunchSeconds = 0.65f;

    private ParticleSystem? _changePeriodParticles;
    private ParticleSystem? _changePeriodNoteHitParticles;

    /// <summary>Carries the number of changes before this one since the last reset.</summary>
    public static event Action<int>? OnBackgroundPeriodChanged;

    /// <summary>
    /// Trades places with NextPeriodBackground when a fade completes, so neither property stays
    /// tied to one object.
    /// </summary>
    public required PeriodBackgroundObject CurPeriodBackground { get; set; }

    public required PeriodBackgroundObject NextPeriodBackground { get; set; }

    /// <summary>The backdrops of the three periods.</summary>
    public required IReadOnlyList<Sprite> BgSprites { get; init; }

    public bool IsChangeBackgroundColor { get; init; }

    public IReadOnlyList<Color> BackgroundColors { get; init; } = [];

    public IReadOnlyList<ParticleSystem> BackgroundParticles { get; init; } = [];

    /// <summary>A decoration that sits on the backdrop on show.</summary>
    public SpriteRenderer? Accessory { get; init; }

    public IReadOnlyList<Sprite> Accessories { get; init; } = [];

    public FansScript? FanScript { get; init; }

    public IReadOnlyList<Color> FanColors { get; init; } = [];

    public IReadOnlyList<PeriodBackgroundItem> PeriodBackgroundItems { get; init; } = [];

    /// <summary>The number of changes since the last reset.</summary>
    public byte CurrentPeriod { get; private set; }

    public void SetChangePeriodParticles(ParticleSystem particleSystem, ParticleSystem noteHitParticleSystem) =>
        (_changePeriodParticles, _changePeriodNoteHitParticles) = (particleSystem, noteHitParticleSystem);

    /// <param name="sourcePosition">Where the note was caught.</param>
    public void ChangePeriod(Vector2 sourcePosition)
    {
        _changePeriodNoteHitParticles?.Transform.Position = sourcePosition;
        _changePeriodNoteHitParticles?.Play();
        _changePeriodParticles?.Play();
        // Rewinding first puts back the scale from before a punch still under way; killing alone
        // would leave it stretched, and the new punch would build on that.
        Tweens.Rewind(Transform);
        Tweens.Kill(Transform);
        Transform.PunchScale(new Vector2(PunchAmount), PunchSeconds, vibrato: 0, elasticity: 0);
        // Runs before the count goes up: the first change after a reset sends 0, fades to look 1
        // and leaves CurrentPeriod at 1; the third sends 2 and wraps to look 0.
        OnBackgroundPeriodChanged?.Invoke(CurrentPeriod);
        FadeTo((CurrentPeriod + 1) % PeriodCount);
        CurrentPeriod++;
    }

    /// <summary>Cross-fades to one look, and afterwards queues another behind it.</summary>
    public void TryChangeToBackground(int queuedSpriteID, int spriteIDToChange)
    {
        Recolour(spriteIDToChange);
        // With two sprites, period 2 skips this step, and the fade shows what is already on the
        // queued backdrop, which ForPeriod had clamped to sprite 1.
        if (spriteIDToChange >= 0 && spriteIDToChange < BgSprites.Count)
        {
            NextPeriodBackground.SetupSprite(BgSprites[spriteIDToChange]);
        }

        if (IsChangeBackgroundColor && spriteIDToChange >= 0 && spriteIDToChange < BackgroundColors.Count)
        {
            NextPeriodBackground.SetBackgroundColor(BackgroundColors[spriteIDToChange]);
        }

        // The swap waits for the full fade. A second change before that carries on from the
        // current opacity on the same backdrop, and the first callback never runs, so the roles
        // swap once.
        NextPeriodBackground.FadeIn(() =>
        {
            (CurPeriodBackground, NextPeriodBackground) = (NextPeriodBackground, CurPeriodBackground);
            // Settle deactivates the old backdrop, so the accessory has to move off it first.
            Accessory?.Object.SetParent(CurPeriodBackground.Object);
            Settle(spriteIDToChange, queuedSpriteID);
        });
    }

    /// <summary>Returns to the first look, with a fade or at once.</summary>
    public void ResetBG(bool transition)
    {
        CurrentPeriod = 0;
        if (transition)
        {
            StartFirstPeriod();
            return;
        }

        // BgSprites needs at least one entry, as this index and ForPeriod both throw on an empty
        // list.
        CurPeriodBackground.SetupSprite(BgSprites[0]);
        // Stops the routines of both backdrops, so a fade in progress cannot swap them after the
        // reset.
        Settle(period: 0, queuedSpriteID: 0);
        Recolour(0);
        // With fewer than two colours neither backdrop is tinted here.
        if (IsChangeBackgroundColor && BackgroundColors is [var first, var second, ..])
        {
            CurPeriodBackground.SetBackgroundColor(first);
            NextPeriodBackground.SetBackgroundColor(second);
        }
    }

    public void ResetPeriod()
    {
        Transform.LocalScale = Vector2.One;
        ResetBG(transition: false);
    }

    public void StartFirstPeriod() => FadeTo(0);

    public void StartSecondPeriod() => FadeTo(1);

    public void StartThirdPeriod() => FadeTo(2);

    protected override void OnEnable()
    {
        ResetBG(transition: false);
        foreach (ParticleSystem ambience in BackgroundParticles)
        {
            ambience.Play();
        }

        // The events are static and can outlive this component, so OnDisable has to remove the
        // same three handlers.
        StatesManager.OnGameStateChanged += OnGameStateChanged;
        MoodChangeManager.OnMoodchange += ChangePeriod;
        GameModeManager.OnNextLoopCount += ResetPeriod;
    }

    protected override void OnDisable()
    {
        foreach (ParticleSystem ambience in BackgroundParticles)
        {
            ambience.Stop();
        }

        StatesManager.OnGameStateChanged -= OnGameStateChanged;
        MoodChangeManager.OnMoodchange -= ChangePeriod;
        GameModeManager.OnNextLoopCount -= ResetPeriod;
    }

    private void OnGameStateChanged(GameState state)
    {
        switch (state)
        {
            case GameState.Home or GameState.Restart:
                ResetBG(transition: false);
                break;
            case GameState.Complete or GameState.Failed:
                ResetBG(transition: true);
                break;
            case GameState.ActionPhase or GameState.Playing:
                PreloadLooks();
                break;
        }
    }

    /// <summary>Paints each period's look and accessory. Painting a backdrop takes longer than a frame, which a change in mid-song cannot spare.</summary>
    public void PreloadLooks()
    {
        foreach (Sprite look in BgSprites.Concat(Accessories))
        {
            look.Preload();
        }
    }

    /// <summary>
    /// Queues the look that follows: FadeTo(2) shows 2 and queues (2 + 1) % 3 = 0.
    /// </summary>
    private void FadeTo(int period) => TryChangeToBackground((period + 1) % PeriodCount, period);

    private void Settle(int period, int queuedSpriteID)
    {
        CurPeriodBackground.SetAsCurrentBG();
        NextPeriodBackground.SetAsQueuedBG(BgSprites.ForPeriod(queuedSpriteID));
        if (Accessories.Count > 0)
        {
            Accessory?.Sprite = Accessories.ForPeriod(period);
        }
    }

    private void Recolour(int period)
    {
        foreach (PeriodBackgroundItem item in PeriodBackgroundItems)
        {
            item.SetPeriod(period);
        }

        // Fan colours are optional, and ForPeriod cannot take an empty list.
        if (FanColors.Count > 0)
        {
            FanScript?.SetColorAlbedo(FanColors.ForPeriod(period));
        }
    }
}
