/*
 * Keeps one controller for each effect type in a static table, filled on waking, through which the
 * static methods play, move and stop effects. Whenever the game enters the Playing state, the
 * catch effects are rebuilt if the tile asks for another set, and then coloured. That order
 * matters, because rebuilding replaces the systems and with them their colours.
 */
using static ZelmKeys.Gameplay.ParticleSystemControlType;

namespace ZelmKeys.Gameplay;

/// <summary>
/// The registry of the play's particle effects. Positions are in the world; a type that nobody registered does nothing.
/// </summary>
public sealed class VFXManager : Singleton<VFXManager>
{
    /// <summary>
    /// Static, so that the static methods work without the instance. Entries are not removed, so
    /// read them through GetController, which leaves out destroyed controllers.
    /// </summary>
    private static readonly Dictionary<ParticleSystemControlType, ParticleSystemController> SystemControllers = [];

    /// <summary>
    /// The set last asked for, or null before the first setup.
    /// </summary>
    private EatNoteVFXCombo? _currentCombo;

    /// <summary>Registered first; the first controller of a type wins.</summary>
    public required IReadOnlyList<ParticleSystemController> GameplaySystemControllerGOS { get; init; }

    public required IReadOnlyList<ParticleSystemController> ParticleSystemControllerGOS { get; init; }

    public required EatNoteVFXComboList EatnoteVFXCombo { get; init; }

    /// <summary>The colour of the progress bar's fill effect.</summary>
    public required Color NormalModeColor { get; init; }

    public required Color EndlessModeColor { get; init; }

    public bool EatNoteComboInitialized => _currentCombo is not null;

    protected override bool Persists => true;

    /// <summary>
    /// Stopping a controller whose StopAction is Destroy destroys its object but leaves its entry
    /// here, so a missing and a destroyed controller both come back as null.
    /// </summary>
    public static ParticleSystemController? GetController(ParticleSystemControlType controlType) =>
        SystemControllers.GetValueOrDefault(controlType) is { IsDestroyed: false } controller ? controller : null;

    /// <param name="replayOnSpawn">Whether to play the effect there, or only to move it.</param>
    public static void SpawnVFXAtCoordinate(ParticleSystemControlType controlType, Vector2 coordinate, bool replayOnSpawn)
    {
        if (replayOnSpawn)
        {
            GetController(controlType)?.PlayAtPosition(coordinate);
        }
        else
        {
            GetController(controlType)?.SetAtPosition(coordinate);
        }
    }

    /// <summary>
    /// Plays a single system, the second for a Perfect and the first otherwise, where
    /// SpawnVFXAtCoordinate would by default play them all. A controller of another class fails the
    /// cast and nothing plays.
    /// </summary>
    public static void SpawnNoteScoringVFXAtCoordinate(
        ParticleSystemControlType controlType, Vector2 coordinate, ScoringType scoringType) =>
        (GetController(controlType) as EatNoteParticleSystemController)?.Play(coordinate, scoringType);

    public static void StopLoopingVFX(ParticleSystemControlType controlType) => GetController(controlType)?.Stop();

    /// <summary>
    /// Plays and stops every registered system, so it belongs before play and not during an effect.
    /// </summary>
    public static void PlayPrewarmAllSystems()
    {
        foreach (ParticleSystemControlType type in SystemControllers.Keys)
        {
            GetController(type)?.PlayPrewarm();
        }
    }

    /// <summary>Builds the catch effects that the tile asks for, unless they stand already.</summary>
    public void SetupEatNoteParticleSystems()
    {
        EatNoteVFXCombo wanted = ItemInventoryManager.TileToShow?.DetailTile.VfxCombo ?? EatNoteVFXCombo.Default;
        // Rebuilding destroys, creates and prewarms systems, so an unchanged set is left alone.
        // The first call gets past this, as null equals no set.
        if (_currentCombo == wanted)
        {
            return;
        }

        // Stored before the lookup, so a set that is not in the list leaves the present systems
        // standing and is not looked up again until another is wanted.
        _currentCombo = wanted;
        if (EatnoteVFXCombo.Find(wanted) is { } combo)
        {
            SetUpPair(EatShortNoteLeft, EatShortNoteRight, combo.EatNoteNormal, combo.EatNotePerfect);
            SetUpPair(EatLongNoteLeft, EatLongNoteRight, combo.EatLongNoteNormal, combo.EatLongNotePerfect);
            // Both slots get the same effect, so a star looks alike under any judgement.
            SetUpPair(EatStarNoteLeft, EatStarNoteRight, combo.EatStarNote, combo.EatStarNote);
            GetController(LeftPadPerfectEmotion)?.SetupParticleSystem(combo.PadPerfectEmotion);
            GetController(RightPadPerfectEmotion)?.SetupParticleSystem(combo.PadPerfectEmotion);
        }
    }

    /// <summary>Colours the catch effects by the tile and the song's genre, and the progress fill by the play mode.</summary>
    public void SetupEatNoteParticlesColor()
    {
        if (ItemInventoryManager.TileToShow?.DetailTile is { } tile)
        {
            string? genre = SongManager.GetCurrentSong()?.Genre;
            // The entry named like the song's genre wins. Without a song or a match, the tile's
            // own colours serve.
            TileLook look = tile.TileToMusics.FirstOrDefault(entry => entry.TypeTileMusic.ToString() == genre) ?? (TileLook)tile;
            GetController(EatShortNoteLeft)?.SetUpParticleSystemsColor(look.ManEatNoteMainColor);
            GetController(EatLongNoteLeft)?.SetUpParticleSystemsColor(look.ManEatNoteMainColor);
            GetController(EatShortNoteRight)?.SetUpParticleSystemsColor(look.WomanEatNoteMainColor);
            GetController(EatLongNoteRight)?.SetUpParticleSystemsColor(look.WomanEatNoteMainColor);
        }

        bool isEndless = GameModeManager.Instance.CurrentSongGameMode == GameModeEnum.Endless;
        GetController(ProgressionFill)?.SetUpParticleSystemsColor(isEndless ? EndlessModeColor : NormalModeColor);
    }

    protected override void WakeInstance()
    {
        // Registration comes first, since the setup below finds its controllers in the table and
        // would skip those not yet there.
        foreach (ParticleSystemController controller in GameplaySystemControllerGOS.Concat(ParticleSystemControllerGOS))
        {
            SystemControllers.TryAdd(controller.ControlType, controller);
        }

        SetupEatNoteParticleSystems();
        PlayPrewarmAllSystems();
    }

    protected override void OnEnable() => StatesManager.OnGameStateChanged += OnGameStateChanged;

    protected override void OnDisable() => StatesManager.OnGameStateChanged -= OnGameStateChanged;

    private static void SetUpPair(
        ParticleSystemControlType left, ParticleSystemControlType right, ParticleEffect normal, ParticleEffect perfect)
    {
        (GetController(left) as EatNoteParticleSystemController)?.SetUpParticleSystems(normal, perfect);
        (GetController(right) as EatNoteParticleSystemController)?.SetUpParticleSystems(normal, perfect);
    }

    private void OnGameStateChanged(GameState state)
    {
        if (state == GameState.Playing)
        {
            // The player, or the song, may have chosen another tile since the last play.
            SetupEatNoteParticleSystems();
            // Runs even when the set was kept, since the song's genre or the play mode may have
            // changed the colours.
            SetupEatNoteParticlesColor();
        }
    }
}
