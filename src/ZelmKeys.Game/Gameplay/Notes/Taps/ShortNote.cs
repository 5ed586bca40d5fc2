namespace ZelmKeys.Gameplay;

/// <summary>A tap: it scores once when a singer touches it, fades, and goes back to its pool.</summary>
public class ShortNote : EatableObject, IPooled
{
    private Dissolve _dissolve;

    /// <summary>Shown over the picture of a note that changes the stage's mood.</summary>
    public SpriteRenderer? MoodChangeSr { get; init; }

    /// <summary>Seconds of game time that it fades for after a catch.</summary>
    public float DissolvingTime { get; init; } = 0.2f;

    public bool IsGlow { get; private set; }

    public IPool? Pool { get; set; }

    protected override Sprite? MissedSprite => Theme.MissedNoteShortSprite;

    public void OnTakenFromPool()
    {
        Enable();
        Move.GetVars();
    }

    public void OnReleaseToPool()
    {
        Disable(disableMissedNotes: true);
        IsGlow = false;

        // A reset can take the note back in the middle of its fade.
        _dissolve = default;
        NoteSprite.ClipBelow = null;
    }

    public void Release() => TryRelease(invokeRelease: false);

    /// <summary>The seconds by which it is behind the audio.</summary>
    public float CalculateErrTime() =>
        (Transform.Y - EatableGenerator2.GetExpectedY(NoteData)) / GameplaySceneTesterSetting.Instance.NotesMoveSpeed;

    public override void SetLayer(Sorting sorting)
    {
        base.SetLayer(sorting);
        MoodChangeSr?.SetActive(NoteData.IsMoodChange);
        MoodChangeSr?.Sorting = sorting with { Order = sorting.Order + 1 };
    }

    public override void SetUpNoteScaleWidth(float widthMultiplier) => Transform.LocalScale = new Vector2(widthMultiplier);

    public override void SetSpecialEffect(TileSpecialEffect effect) => IsGlow = effect == TileSpecialEffect.Glow;

    public override void OnCollideWithCharacter(Vector2 catMouth, ScoringType scoreType, bool isEndSong)
    {
        if (IsMissed)
        {
            return;
        }

        base.OnCollideWithCharacter(catMouth, scoreType, isEndSong: false);
        if (NoteData.IsMoodChange)
        {
            MoodChangeSr?.SetActive(false);
            MoodChangeManager.RaiseMoodchange(Transform.Position);
        }

        FoodCollider.Enabled = false;
        if (isEndSong)
        {
            Disable(disableMissedNotes: true);
        }
        else
        {
            TailSpriteMaskScaleWithScreen.Cover(NoteSprite);
            _dissolve.IsUnderWay = true;
        }
    }

    protected override void GetNoteSprite()
    {
        NoteSprite.Sprite = EatableCollection.Instance.Sprites.ShortSprite(CatIndex);
        NoteSprite.Transform.LocalScale = new Vector2(GameplaySceneTesterSetting.Instance.NoteScale);
        FoodCollider.Size = Theme.ShortNoteColliderSize;
        FoodCollider.Offset = Theme.ShortNoteColliderOffset;
    }

    protected override void Leave() => this.ReturnOrDestroy();

    // A caught note takes no floor test: at speed it would fall that far before it has faded.
    protected override void LateUpdate()
    {
        if (!_dissolve.IsUnderWay)
        {
            CheckHitFloor();
        }
        else if (_dissolve.Advance(DissolvingTime) is { } fraction)
        {
            NoteSprite.Color = Color.White.WithAlpha(1 - fraction);
        }
        else
        {
            TryRelease(invokeRelease: true);
        }
    }
}
