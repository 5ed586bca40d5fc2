namespace ZelmKeys.Gameplay;

/// <summary>A tap that is also one of the song's stars. Catching it steps up the note speed.</summary>
public sealed class StarNote : ShortNote
{
    /// <summary>A chart's stars beyond these count for nothing.</summary>
    private const int CountedStars = 4;

    /// <summary>Silver, and as bright as any note: a star that was won before still costs a life when it is missed.</summary>
    private static readonly Sprite CollectedSprite = Sprite.Load("Art/Notes/star-won");

    private bool _isEaten;

    /// <summary>A star that the player did not have yet was caught, at that world position.</summary>
    public static event Action<NoteData, Vector2>? OnStarNoteEaten;

    /// <summary>Any star was caught.</summary>
    public static event Action? StarEatenChangeBackground;

    /// <summary>The star itself, drawn over the tap's picture.</summary>
    public required SpriteRenderer Emblem { get; init; }

    /// <summary>Sounds when it is caught.</summary>
    public required SFXElement Chime { get; init; }

    /// <summary>It was earned in an earlier play of the song.</summary>
    public bool Collected { get; set; }

    public void DisappearFade() => NoteSprite.Alpha = Emblem.Alpha = 0;

    public override void SetLayer(Sorting sorting)
    {
        base.SetLayer(sorting);
        Emblem.Sorting = sorting;
    }

    public override void OnCollideWithCharacter(Vector2 catMouth, ScoringType scoreType, bool isEndSong)
    {
        if (_isEaten)
        {
            return;
        }

        _isEaten = true;
        Chime.Play();
        base.OnCollideWithCharacter(catMouth, scoreType, isEndSong: false);
        if (NoteData.StarIndex < CountedStars)
        {
            ScoresManager.Instance.AddStarScoreCurrentSong(1);
            if (!Collected)
            {
                OnStarNoteEaten?.Invoke(NoteData, Transform.Position);
            }
        }

        MoodChangeManager.Instance.ChangeSpeed();
        StarEatenChangeBackground?.Invoke();
        FoodCollider.Enabled = false;
        TryRelease(invokeRelease: true);
    }

    public override void OnCollidingWithFloor()
    {
        base.OnCollidingWithFloor();
        Emblem.SetActive(false);
    }

    public override void Enable()
    {
        base.Enable();
        NoteSprite.Alpha = 1;
        Emblem.SetActive(!IsMissed);
        _isEaten = false;
    }

    protected override void GetNoteSprite()
    {
        base.GetNoteSprite();
        Emblem.Sprite = Collected ? CollectedSprite : Theme.StarNoteSprite;
    }

    protected override void Leave() => Object.Destroy();
}
