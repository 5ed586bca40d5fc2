namespace ZelmKeys.Gameplay;

/// <summary>Turns a singer's face towards the next note, or towards a point.</summary>
public sealed class PadAim : Component
{
    /// <summary>Below this height a note is about to be caught, and no longer looked at.</summary>
    private const float AimLitmit = 4;

    /// <summary>The notes that wait their turn. It has room for more than can come at once, so that it never grows in play.</summary>
    private readonly List<EatableObject> _aimedNotes = new(capacity: 32);

    private EatableObject? _aimedNote;
    private bool _notAimingNote;
    private bool _isAimingPosition;
    private Vector2? _aimPosition;

    /// <summary>It has turned to another note.</summary>
    public event Action? OnStartAiming;

    public static Vector2 LeftAimPositionSelectSong => new(-2.5f, -3);

    public static Vector2 RightAimPositionSelectSong => new(2.5f, -3);

    /// <summary>Puts <see cref="AimVisual"/> on the point that is aimed at.</summary>
    public static bool TestAim { get; set; }

    public required CatIndex CatIndex { get; init; }

    public required Rig Rig { get; init; }

    public required string BoneName { get; init; }

    public Transform? AimVisual { get; init; }

    /// <summary>Suspends aiming at notes, and puts the bone back.</summary>
    public bool NotAimingNote
    {
        get => _notAimingNote;
        set
        {
            _notAimingNote = value;
            if (value)
            {
                Rig.PinBone(BoneName, null);
                _aimPosition = null;
            }
            else
            {
                _isAimingPosition = true;
            }
        }
    }

    public void StartAiming(EatableObject note)
    {
        if (note.CatIndex != CatIndex)
        {
            return;
        }

        if (_aimedNote is null)
        {
            TurnTo(note);
        }
        else
        {
            _aimedNotes.Add(note);
        }
    }

    public void StartAiming(Vector2 position) => (_aimPosition, _isAimingPosition) = (position, true);

    /// <summary>Forgets the note with that chart index, and turns to the next that is waiting.</summary>
    public void StopAiming(int noteIndex)
    {
        for (int i = _aimedNotes.Count - 1; i >= 0; i--)
        {
            if (_aimedNotes[i].NoteData.Index == noteIndex)
            {
                _aimedNotes.RemoveAt(i);
            }
        }

        _notAimingNote = _isAimingPosition = false;
        _aimedNote = null;
        if (_aimedNotes is [var next, ..])
        {
            _aimedNotes.RemoveAt(0);
            TurnTo(next);
        }
    }

    public void StopAimingPosition()
    {
        NotAimingNote = true;
        _isAimingPosition = false;
    }

    protected override void OnEnable() => StatesManager.OnGameStateChanged += OnGameStateChanged;

    protected override void OnDisable() => StatesManager.OnGameStateChanged -= OnGameStateChanged;

    protected override void Update()
    {
        if (!_notAimingNote && _aimedNote is { } note)
        {
            if (note.Transform.Y < AimLitmit || !note.IsRunning)
            {
                StopAiming(note.NoteData.Index);
            }
            else
            {
                StartAiming(note.Transform.Position);
            }
        }

        if (_isAimingPosition && _aimPosition is { } point)
        {
            Rig.PinBone(BoneName, point);
            if (TestAim)
            {
                AimVisual?.Position = point;
            }
        }
    }

    private void TurnTo(EatableObject note)
    {
        _aimedNote = note;
        _isAimingPosition = true;
        OnStartAiming?.Invoke();
    }

    private void OnGameStateChanged(GameState state)
    {
        if (state is GameState.Home or GameState.Complete or GameState.Failed or GameState.Restart)
        {
            _aimedNote = null;
            _isAimingPosition = false;
            _aimedNotes.Clear();
        }
    }
}
