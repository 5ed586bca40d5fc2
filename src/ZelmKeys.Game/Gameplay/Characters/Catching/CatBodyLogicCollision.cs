namespace ZelmKeys.Gameplay;

/// <summary>A singer's mouth. It catches the notes that touch it during play, and judges each by how well it was centred.</summary>
public sealed class CatBodyLogicCollision : Component, IContactHandler
{
    public const string IsBackParameter = "IsBack";
    public const string IsHittingTrigger = "IsHitting";

    /// <summary>
    /// A catch is Perfect when the note lies wholly within this many mouth widths: with a note 1.04 wide, a centre at most
    /// 0.255 from the mouth's.
    /// </summary>
    private const float PerfectWidth = 2;

    /// <summary>Seconds of real time after a rewind in which nothing is caught, unless play resumes first.</summary>
    private const float RewindMargin = 0.1f;

    /// <summary>The hold that was caught last, until its end has been announced.</summary>
    private int? _longNoteID;

    /// <summary>Either singer has touched a note, which is yet to be judged.</summary>
    public static event Action<NoteData>? OnCatEatANote;

    public event Action<EatableObject>? OnCatEatingShortNoteLogicEvent;

    /// <summary>A heavy tap was caught.</summary>
    public event Action<EatableObject>? OnCatEatingStrongNoteLogicEvent;

    /// <summary>With the hold's instance id.</summary>
    public event Action<EatableObject, int>? OnCatEatingLongNoteStart;

    /// <summary>A tap has left the mouth, or the hold that was caught last.</summary>
    public event Action<EatableObject>? OnCatExitCollision;

    public required BoxTrigger Mouth { get; init; }

    public required Transform EatPosition { get; init; }

    public required CatVFX CatVFX { get; init; }

    public required FrameAnimator Animator { get; init; }

    public required PadAim PadAim { get; init; }

    public required PadSnapTarget SnapTarget { get; init; }

    /// <summary>When off, the end of every hold is announced, and not only that of the one caught last.</summary>
    public bool IsTestEndAnim { get; init; } = true;

    public bool IsCheckingEating { get; private set; } = true;

    public bool IsEatingLongNote { get; private set; }

    public void OnContactEnter(BoxTrigger other)
    {
        if (!IsCheckingEating || EatableObject.Of(other) is not { } note)
        {
            return;
        }

        OnCatEatANote?.Invoke(note.NoteData);
        LastNoteHitSignifier? endMarker = other.Object.Get<LastNoteHitSignifier>();
        endMarker?.SignifyHit();
        ScoringType judgement = note.NotShowVFX ? ScoringType.None : Judge(other);
        if (!note.NotShowVFX)
        {
            Animator.SetBool(IsBackParameter, false);
            Animator.SetTrigger(IsHittingTrigger);
            CatVFX.OnEatingStarted(note, new Vector2(note.Transform.X, EatPosition.Y), judgement);
            PadAim.StopAiming(note.NoteData.Index);
        }

        if (endMarker is null)
        {
            note.TestSync();
        }

        note.OnCollideWithCharacter(EatPosition.Position, judgement, isEndSong: endMarker is not null);
        AnnounceCatch(note);
    }

    public void OnContactStay(BoxTrigger other)
    {
        if (IsCheckingEating)
        {
            other.Object.Get<LongNoteGameplay>()?.OnStayCollidingWithCharacter();
        }
    }

    public void OnContactExit(BoxTrigger other)
    {
        if (!IsCheckingEating || EatableObject.Of(other) is not { } note)
        {
            return;
        }

        SnapTarget.StopTargetTile(note);
        Animator.SetBool(IsBackParameter, true);
        note.OnExitCollidingWithCat();
        CatVFX.OnEatingFinished(note);
        if (note is LongNoteGameplay)
        {
            IsEatingLongNote = false;
            if (IsTestEndAnim && note.InstanceId != _longNoteID)
            {
                return;
            }

            _longNoteID = null;
        }

        OnCatExitCollision?.Invoke(note);
    }

    protected override void OnEnable()
    {
        StatesManager.OnGameStateChanged += OnGameStateChanged;
        SongPlayer.OnRewindStarted += OnRewindStarted;
    }

    protected override void OnDisable()
    {
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
        SongPlayer.OnRewindStarted -= OnRewindStarted;
    }

    private static float WidthOf(BoxTrigger trigger) => trigger.Size.X * trigger.Transform.LocalScale.X;

    private ScoringType Judge(BoxTrigger note)
    {
        float perfectDistance = ((WidthOf(Mouth) * PerfectWidth) - WidthOf(note)) / 2;
        bool isCentred = MathF.Abs(note.Transform.X - Transform.X) <= perfectDistance;
        return isCentred && GameplaySceneTesterSetting.Instance.IsPerfectActive ? ScoringType.Perfect : ScoringType.Good;
    }

    private void AnnounceCatch(EatableObject note)
    {
        if (note is LongNoteGameplay)
        {
            IsEatingLongNote = true;
            _longNoteID = note.InstanceId;
            OnCatEatingLongNoteStart?.Invoke(note, note.InstanceId);
        }
        else
        {
            bool isHeavy = HelperNoteFormat.GetNoteVelocity(note.NoteData) == Velocity.Heavy;
            (isHeavy ? OnCatEatingStrongNoteLogicEvent : OnCatEatingShortNoteLogicEvent)?.Invoke(note);
        }
    }

    private void OnGameStateChanged(GameState state)
    {
        IsCheckingEating = state == GameState.Playing;
        if (!IsCheckingEating)
        {
            Animator.SetBool(IsBackParameter, true);
        }
    }

    private void OnRewindStarted(float duration, float position)
    {
        IsCheckingEating = false;
        After(Wait.RealSeconds(duration + RewindMargin), () => IsCheckingEating = true);
    }
}
