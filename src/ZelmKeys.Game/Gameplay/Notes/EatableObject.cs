namespace ZelmKeys.Gameplay;

/// <summary>Anything that falls towards the singers to be caught. On its own, it is the bar that ends a song.</summary>
public class EatableObject : Component
{
    public const string Tag = "Eatable";

    private const SortingLayer NoteLayerName = SortingLayer.Eatable;
    private const int FirstNoteOrder = 999;
    private const float BlinkSeconds = 0.8f;
    private const int BlinkCount = 5;

    private static int _instanceCount;

    /// <summary>The picture from before the miss.</summary>
    private Sprite? _tileObjectSprite;
    private bool _floorHit;

    /// <summary>A tap or a star was caught.</summary>
    public static event Action? OnNoteHit;

    /// <summary>A note has left the field.</summary>
    public static event Action<NoteData>? OnNoteReleased;

    /// <summary>A catch counts towards the material for the concert hall.</summary>
    public static event Action<CatIndex, ScoringType>? OnNoteAbsorb;

    /// <summary>The picture, on a child object of its own.</summary>
    public required SpriteRenderer NoteSprite { get; init; }

    public required BoxTrigger FoodCollider { get; init; }

    public required EatableMove Move { get; init; }

    /// <summary>Seconds from a catch to <see cref="DelayedHitEffect"/>.</summary>
    public float DelayUntilHitEffect { get; init; }

    /// <summary>It is caught without a judgement and without effects.</summary>
    public bool NotShowVFX { get; init; }

    /// <summary>Tells this object from all others; it keeps it through its pool.</summary>
    public int InstanceId { get; } = ++_instanceCount;

    public NoteData NoteData { get; set; } = new();

    /// <summary>The singer who must catch it.</summary>
    public CatIndex CatIndex { get; protected set; } = CatIndex.None;

    /// <summary>It has reached the floor.</summary>
    public bool IsMissed { get; protected set; }

    /// <summary>It can be caught, and can reach the floor.</summary>
    public bool IsActive { get; private set; } = true;

    protected static ZelmKeysTheme Theme => GameplaySceneTesterSetting.Instance.GetNoteTheme();

    /// <summary>The picture that replaces the usual one after a miss, if there is one.</summary>
    protected virtual Sprite? MissedSprite => null;

    /// <summary>The note on a trigger's object, if that is one to be caught.</summary>
    public static EatableObject? Of(BoxTrigger trigger) => trigger.Object.Tag == Tag ? trigger.Object.Get<EatableObject>() : null;

    public static void MissNoteEffectLoop(SpriteRenderer picture) =>
        picture.TweenAlpha(0, BlinkSeconds).WithLoops(BlinkCount, LoopType.Restart).OnComplete(() => picture.Color = Color.White);

    public static void ResetMissNoteEffect(SpriteRenderer picture)
    {
        Tweens.Kill(picture);
        picture.Color = Color.White;
    }

    public static SortingLayer GetLayerName() => NoteLayerName;

    public virtual void InitNote(NoteData noteData)
    {
        NoteData = noteData;
        CatIndex = HelperNoteFormat.GetSide(noteData);
        NoteSprite.Color = Color.White;
        GetNoteSprite();

        // Later notes lie behind earlier ones.
        SetLayer(new Sorting(GetLayerName(), FirstNoteOrder - noteData.Index));
    }

    public virtual void SetLayer(Sorting sorting) => NoteSprite.Sorting = sorting;

    public virtual void SetUpNoteScaleWidth(float widthMultiplier)
    {
    }

    public virtual void SetSpecialEffect(TileSpecialEffect effect)
    {
    }

    /// <param name="catMouth">The world position of the mouth.</param>
    /// <param name="scoreType">The judgement.</param>
    /// <param name="isEndSong">Whether this catch ends the song.</param>
    public virtual void OnCollideWithCharacter(Vector2 catMouth, ScoringType scoreType, bool isEndSong)
    {
        ScoringMechanics.ScoreCatch(scoreType);
        OnNoteHit?.Invoke();
        OnAbsorbedByCharacter(scoreType);
        if (DelayUntilHitEffect > 0)
        {
            After(Wait.Seconds(DelayUntilHitEffect), DelayedHitEffect);
        }
        else
        {
            DelayedHitEffect();
        }
    }

    /// <summary>Tells the testers' sync test what time it is in the song, going by how far the note has still to fall.</summary>
    public void TestSync()
    {
        var parameters = GameplaySceneTesterSetting.Instance;
        float secondsToGo =
            (Transform.Y - parameters.GetSyncPositionY()) / parameters.NotesMoveSpeed * SongPlayer.Instance.CurAudioPitch;
        GameplayTestManager.Current?.CheckNoteSync((float)NoteData.TimeSincePlayed - (secondsToGo * 1000));
    }

    public virtual void OnStayCollidingWithCharacter()
    {
    }

    public virtual void OnExitCollidingWithCat()
    {
    }

    public void OnAbsorbedByCharacter(ScoringType scoringType)
    {
        if (PadAbsorbMaterial.IsCollecting)
        {
            OnNoteAbsorb?.Invoke(CatIndex, scoringType);
        }
    }

    public virtual void OnCollidingWithFloor()
    {
        IsMissed = true;
        _tileObjectSprite = NoteSprite.Sprite;
        NoteSprite.Sprite = MissedSprite ?? NoteSprite.Sprite;
        MissNoteEffectLoop(NoteSprite);
    }

    public virtual void ResetMissedNote()
    {
        if (IsMissed)
        {
            IsMissed = false;
            NoteSprite.Sprite = _tileObjectSprite;
            ResetMissNoteEffect(NoteSprite);
        }
    }

    /// <summary>Sends it down faster than the others.</summary>
    public virtual void IncreaseMove() => Move.StartFastMoving();

    /// <summary>Takes it out of play and hides it; a missed note stays in view unless told otherwise.</summary>
    public virtual void Disable(bool disableMissedNotes)
    {
        if (disableMissedNotes || (IsActive && !IsMissed))
        {
            NoteSprite.SetActive(false);
        }

        if (IsActive)
        {
            IsActive = false;
            Move.DisableMovingFast();
            FoodCollider.Enabled = false;
        }
    }

    /// <summary>Puts a disabled note back in play, as if it had never been missed.</summary>
    public virtual void Enable()
    {
        if (!IsActive)
        {
            NoteSprite.SetActive(true);
            ResetMissedNote();
            FoodCollider.Enabled = true;
            IsActive = true;
            _floorHit = false;
        }
    }

    /// <summary>Takes it off the field for good.</summary>
    /// <param name="invokeRelease">Whether to raise <see cref="OnNoteReleased"/>.</param>
    public void TryRelease(bool invokeRelease)
    {
        if (invokeRelease)
        {
            OnNoteReleased?.Invoke(NoteData);
        }

        Leave();
    }

    /// <summary>What becomes of the object on its release.</summary>
    protected virtual void Leave() => Object.Destroy();

    /// <summary>Takes the look of its side.</summary>
    protected virtual void GetNoteSprite()
    {
    }

    protected virtual void DelayedHitEffect()
    {
    }

    // Late, because the frame's contacts come first: what a singer has caught is no miss, however far it fell in that frame.
    protected override void LateUpdate() => CheckHitFloor();

    /// <summary>Reports a miss to the floor, once. Outside play the contact is used up without effect.</summary>
    protected bool CheckHitFloor()
    {
        if (_floorHit || !IsActive || Transform.Y >= VFXFloor.Instance.ContactPointY)
        {
            return false;
        }

        _floorHit = true;
        if (StatesManager.Instance.GameState != GameState.Playing)
        {
            return false;
        }

        VFXFloor.Instance.EatableCollisionEnter(this);
        return true;
    }
}
