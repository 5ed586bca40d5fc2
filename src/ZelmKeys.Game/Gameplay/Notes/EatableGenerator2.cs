namespace ZelmKeys.Gameplay;

/// <summary>
/// Turns the chart into falling notes while a song plays. Each is spawned above the screen, at the height from which the
/// container's scrolling brings it to the sync bar exactly at its time.
/// </summary>
public sealed class EatableGenerator2 : Singleton<EatableGenerator2>
{
    /// <summary>The height at which notes come into play.</summary>
    private const float YUpperLimit = 18;

    /// <summary>Seconds.</summary>
    private const float TimeFromLastNoteToEndSongBar = 1;

    // Room for more notes than the pools make in advance, so that neither list of them grows in the middle of a song.
    private const int NotesInPlay = 32;

    private readonly List<NoteData> _allValidNotes = [];
    private readonly List<EatableObject> _activeNoteObjects = new(NotesInPlay);
    private readonly List<EatableObject> _activeNotesMovingFast = new(NotesInPlay);
    private EatableObject? _endSongBarInstance;

    // Never in play, nor shown: the pictures of a hold's body and of the end of the song are painted from these before a
    // song starts. Those of a hold are too large to share a texture, and a new texture handed over in the middle of a song
    // allocates; the end of the song is made only after its last note.
    private (LongNoteGameplay Hold, EatableObject EndSongBar)? _looks;
    private int _nextNoteIndexToSpawn;
    private float _syncbarYLowerLimit;

    /// <summary>How far ahead of the song notes are spawned, in seconds of song time.</summary>
    private float _timeOffsetToReachSyncBar;

    /// <summary>The length of a final hold, which the end bar's place allows for but its time does not.</summary>
    private float _lastHoldSeconds;

    private bool _isSettingRead;
    private bool _eatableCollectionFinishedReset;
    private bool _isInPlayingState;
    private bool _renderNoteStar = true;

    /// <summary>The note that marks the high score has been spawned in this play.</summary>
    private bool _hsGenerated;
    private int _curHighScore = -1;

    /// <summary>How many of the stars still to come were earned in an earlier play.</summary>
    private int _starsReached;

    public static event Action? OnLanesXSetup;

    public required EatableCollection Collection { get; init; }

    public required ShortNotePool ShortNotePool { get; init; }

    public required StarNotePool StarNotePool { get; init; }

    public required LongNoteVelvetdropPool LongNotePool { get; init; }

    public required MidLayerPool MidLayerPool { get; init; }

    public required Func<EatableObject> EndSongBarTemplate { get; init; }

    /// <summary>While it is on, nothing spawns by itself.</summary>
    public bool GenerateNoteManually { get; set; }

    public Lanes Lanes { get; private set; }

    /// <summary>The notes spawned and not yet released, in chart order.</summary>
    public IReadOnlyList<EatableObject> ActiveNotes => _activeNoteObjects;

    public IReadOnlyList<EatableObject> ActiveNotesMovingFast => _activeNotesMovingFast;

    protected override int UpdateOrder => PlayOrder.Spawn;

    private static GameplaySceneTesterSetting Parameters => GameplaySceneTesterSetting.Instance;

    /// <summary>A note's height at a song time, for a song played at some rate and heard some seconds late.</summary>
    public static float GetNotePositionYAtSongTime(NoteData note, float syncBarY, float curSongTime, float songSpeed, float addedTime)
    {
        double secondsToGo = (((note.TimeSincePlayed / 1000) - curSongTime) / songSpeed) + addedTime;
        return (float)(syncBarY + (Parameters.NotesMoveSpeed * secondsToGo));
    }

    /// <summary>The height that the audio's position gives a note, when this frame is seen.</summary>
    public static float GetExpectedY(NoteData note) => GetNotePositionYAtSongTime(
        note, Parameters.GetSyncPositionY(), SongPlayer.Instance.SeenTimeline, SongPlayer.Instance.CurAudioPitch, addedTime: 0);

    /// <param name="note">The note to place.</param>
    /// <param name="songTime">Negative while the song has yet to start.</param>
    /// <param name="addedTime">Seconds by which to delay it, beyond the latency setting.</param>
    public Vector2 GetNotePositionAtSongTime(NoteData note, float songTime, float addedTime = 0) => new(
        Lanes.XOf(HelperNoteFormat.GetNoteLaneType(note)),
        GetNotePositionYAtSongTime(note, _syncbarYLowerLimit, songTime, SongPlayer.Instance.CurAudioPitch, Parameters.Latency + addedTime));

    public Vector2 GetNotePositionRealTime(NoteData note) => GetNotePositionAtSongTime(note, SongPlayer.Instance.SeenTimeline);

    public void ClearAllActiveNotes()
    {
        foreach (EatableObject note in _activeNoteObjects.ToArray())
        {
            note.TryRelease(invokeRelease: true);
        }

        ForgetActiveNotes();
    }

    /// <summary>Makes a hold that belongs to no pool.</summary>
    public LongNoteGameplay GenerateLongNoteThemeRefactor(Vector2 worldPosition, NoteData noteData)
    {
        LongNoteGameplay hold = PutOnField(LongNotePool.Template(), worldPosition);
        hold.InitNote(noteData);
        hold.Init(noteData);
        return hold;
    }

    /// <summary>Goes back to the chart's first note after some seconds of real time.</summary>
    public Routine ResetIndexIn(float seconds) => After(Wait.RealSeconds(seconds), () => _nextNoteIndexToSpawn = 0);

    protected override void OnEnable()
    {
        GameplaySceneTesterSetting.OnFinishReadingValues += ReadSettingValues;
        ZelmKeysLoaderUtils.OnFinishReadingNotes += OnFinishReadingNotesResetNoteData;
        StatesManager.OnGameStateChanged += OnGameStateChanged;
        SongPlayer.OnRewindStarted += RewindAllNotes;
        SongPlayer.OnEndlessModeCoroutineStarted += StartEndlessPass;
        EatableCollection.OnFinishReset += OnCollectionFinishedReset;
        EatableObject.OnNoteReleased += ReleaseActiveNote;
        EatableMove.OnNoteMoveFast += AddMoveFastNoteToList;
        MoodChangeManager.OnMoodchangeResetFinish += UpdateLookAhead;
        GameModeManager.OnGameModeChange += CountStarsReached;
        ItemInventoryManager.OnSetTile += OnSetTile;
    }

    protected override void OnDisable()
    {
        GameplaySceneTesterSetting.OnFinishReadingValues -= ReadSettingValues;
        ZelmKeysLoaderUtils.OnFinishReadingNotes -= OnFinishReadingNotesResetNoteData;
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
        SongPlayer.OnRewindStarted -= RewindAllNotes;
        SongPlayer.OnEndlessModeCoroutineStarted -= StartEndlessPass;
        EatableCollection.OnFinishReset -= OnCollectionFinishedReset;
        EatableObject.OnNoteReleased -= ReleaseActiveNote;
        EatableMove.OnNoteMoveFast -= AddMoveFastNoteToList;
        MoodChangeManager.OnMoodchangeResetFinish -= UpdateLookAhead;
        GameModeManager.OnGameModeChange -= CountStarsReached;
        ItemInventoryManager.OnSetTile -= OnSetTile;
    }

    protected override void Update()
    {
        if (_isSettingRead && _eatableCollectionFinishedReset && _isInPlayingState && !GenerateNoteManually)
        {
            GenerateNotesDuringPlaying();
        }
    }

    private static int IndexOf(List<EatableObject> notes, NoteData noteData)
    {
        for (int i = 0; i < notes.Count; i++)
        {
            if (notes[i].NoteData == noteData)
            {
                return i;
            }
        }

        return -1;
    }

    private void GenerateNotesDuringPlaying()
    {
        float songTime = SongPlayer.Instance.SeenTimeline;
        for (int i = _nextNoteIndexToSpawn; i < _allValidNotes.Count; i++)
        {
            NoteData note = _allValidNotes[i];
            double start = note.TimeSincePlayed / 1000;
            if (start > songTime + _timeOffsetToReachSyncBar)
            {
                return;
            }

            // A note whose time has passed is not spawned, but if it is the last the song must still end.
            bool isLast = i == _allValidNotes.Count - 1;
            if (start >= songTime || isLast)
            {
                _nextNoteIndexToSpawn = i + 1;
            }

            if (start >= songTime)
            {
                _activeNoteObjects.Add(GenerateNote(note));
            }

            if (isLast)
            {
                GenerateEndSongBar(note, songTime);
            }
        }
    }

    private EatableObject GenerateNote(NoteData note)
    {
        Vector2 position = GetNotePositionRealTime(note);
        EatableObject spawned = note.IsStar && _renderNoteStar ? GenerateStar(note, position)
            : HelperNoteFormat.Instance.GetNoteType(note) == NoteType.Long ? GenerateHold(note, position)
            : GenerateTap(note, position);
        spawned.SetUpNoteScaleWidth(Parameters.NoteWidthScale);

        // A note comes above the HUD's band, where nothing of it is drawn: what it shows is painted as it comes, not
        // in the frame in which it first shows, which may be one in which nothing else happens.
        spawned.Object.RehearsePictures();
        return spawned;
    }

    private ShortNote GenerateTap(NoteData note, Vector2 position)
    {
        ShortNote tap = ShortNotePool.Get(position);
        tap.InitNote(note);
        if (!_hsGenerated && _curHighScore > 0 && ScoresManager.Instance.Score >= _curHighScore)
        {
            tap.SetSpecialEffect(TileSpecialEffect.Glow);
            _hsGenerated = true;
        }

        return tap;
    }

    private StarNote GenerateStar(NoteData note, Vector2 position)
    {
        StarNote star = StarNotePool.Get(position);
        star.Collected = _starsReached > 0;
        _starsReached -= star.Collected ? 1 : 0;
        star.InitNote(note);
        return star;
    }

    private LongNoteGameplay GenerateHold(NoteData note, Vector2 position)
    {
        LongNoteGameplay hold = LongNotePool.Get(position, note);
        hold.Init(note);
        return hold;
    }

    private void GenerateEndSongBar(NoteData lastNote, float songTime)
    {
        float speed = Parameters.NotesMoveSpeed;
        _lastHoldSeconds = lastNote.IsLong ? (float)lastNote.DurationMilliseconds / 1000 : 0;

        // After a last note that was passed over, the bar still comes from above the singers.
        float lastNoteTop = MathF.Max(GetNotePositionRealTime(lastNote).Y + (_lastHoldSeconds * speed), _syncbarYLowerLimit);
        double lastNoteTime = Math.Max(lastNote.TimeSincePlayed, songTime * 1000.0);
        _endSongBarInstance = PutOnField(EndSongBarTemplate(), new Vector2(0, lastNoteTop + (TimeFromLastNoteToEndSongBar * speed)));
        _endSongBarInstance.Object.RehearsePictures();
        _endSongBarInstance.NoteData = new NoteData { TimeSincePlayed = lastNoteTime + (TimeFromLastNoteToEndSongBar * 1000) };
    }

    private T PutOnField<T>(T note, Vector2 position)
        where T : EatableObject
    {
        note.Object.SetParent(Collection.Object);
        note.Transform.Position = position;
        return note;
    }

    private void RewindAllNotes(float rewindDuration, float rewindPosition)
    {
        foreach (EatableObject note in _activeNoteObjects)
        {
            Rewind(note, rewindDuration, delay: 0);
        }

        _activeNotesMovingFast.Clear();
        if (_endSongBarInstance is { IsDestroyed: false } bar)
        {
            Rewind(bar, rewindDuration > 0 ? rewindDuration : Parameters.RewindTime, _lastHoldSeconds);
        }

        void Rewind(EatableObject note, float duration, float delay) => note.Move.StartRewinding(
            duration, rewindPosition, _syncbarYLowerLimit, Parameters.NotesMoveSpeed, Parameters.Latency + delay);
    }

    private void ReadSettingValues()
    {
        _syncbarYLowerLimit = Parameters.GetSyncPositionY();
        _isSettingRead = true;
        UpdateLookAhead();
        SetUpLanesX();
    }

    private void UpdateLookAhead() =>
        _timeOffsetToReachSyncBar = (YUpperLimit - _syncbarYLowerLimit) / Parameters.NotesMoveSpeed * Parameters.GameSpeed;

    private void SetUpLanesX()
    {
        Lanes = Lanes.ForCurrentSong();
        OnLanesXSetup?.Invoke();
    }

    private void OnFinishReadingNotesResetNoteData(IReadOnlyList<NoteData> notes)
    {
        _allValidNotes.Clear();
        _allValidNotes.AddRange(notes.Where(note => HelperNoteFormat.GetNoteLaneType(note) != LaneType.None));
        _nextNoteIndexToSpawn = 0;
        ForgetActiveNotes();
        SetUpLanesX();
    }

    private void OnGameStateChanged(GameState state)
    {
        _isInPlayingState = state == GameState.Playing;
        if (_isInPlayingState)
        {
            _renderNoteStar = GameModeManager.Instance.LoopCount == 0;
        }
        else if (state is GameState.ActionPhase or GameState.Restart)
        {
            ResetNotes();
            PaintAhead();
        }
    }

    private void OnSetTile(TileData? tile) => PaintAhead();

    /// <summary>Paints the pictures of the song's notes that a song cannot paint in time, at their size.</summary>
    private void PaintAhead()
    {
        const float HoldMilliseconds = 1000;
        (LongNoteGameplay hold, EatableObject bar) = _looks ??= (Hidden(LongNotePool.Template()), Hidden(EndSongBarTemplate()));

        // The song's tile is known by now, though play sets it up only as it starts.
        Collection.SetupSprites();
        foreach (CatIndex side in (ReadOnlySpan<CatIndex>)[CatIndex.Left, CatIndex.Right])
        {
            hold.ThemeDisplay.Init(HoldMilliseconds, side);
            hold.SetUpNoteScaleWidth(Parameters.NoteWidthScale);
            hold.Object.RehearsePictures();
        }

        hold.ThemeDisplay.ReturnSegments();
        bar.Object.RehearsePictures();

        // In the field as the notes are, so that it is painted at their size, but not among them.
        T Hidden<T>(T look)
            where T : EatableObject
        {
            look.Object.SetActive(false);
            look.Object.SetParent(Object);
            return look;
        }
    }

    private void ResetNotes()
    {
        _eatableCollectionFinishedReset = false;
        _nextNoteIndexToSpawn = 0;
        if (SongManager.GetCurrentSong() is { } song)
        {
            _hsGenerated = false;
            _curHighScore = ScoresManager.GetHighScore(song.Id);
            CountStarsReached(GameModeManager.Instance.CurrentSongGameMode);
        }
    }

    private void CountStarsReached(GameModeEnum mode)
    {
        if (SongManager.GetCurrentSong() is { } song)
        {
            _starsReached =
                mode == GameModeEnum.Short ? ScoresManager.GetPointHighScore(song.Id) : ScoresManager.GetStarHighScore(song.Id);
        }
    }

    private void StartEndlessPass()
    {
        _renderNoteStar = false;
        _nextNoteIndexToSpawn = 0;
        UpdateLookAhead();
        Collection.RestartMoving();
    }

    private void OnCollectionFinishedReset() => _eatableCollectionFinishedReset = true;

    private void ForgetActiveNotes()
    {
        _activeNoteObjects.Clear();
        _activeNotesMovingFast.Clear();
    }

    private void ReleaseActiveNote(NoteData noteData)
    {
        if (IndexOf(_activeNoteObjects, noteData) is >= 0 and int index)
        {
            _activeNotesMovingFast.Remove(_activeNoteObjects[index]);
            _activeNoteObjects.RemoveAt(index);
        }
    }

    private void AddMoveFastNoteToList(NoteData noteData)
    {
        if (IndexOf(_activeNoteObjects, noteData) is >= 0 and int index && !_activeNotesMovingFast.Contains(_activeNoteObjects[index]))
        {
            _activeNotesMovingFast.Add(_activeNoteObjects[index]);
        }
    }
}
