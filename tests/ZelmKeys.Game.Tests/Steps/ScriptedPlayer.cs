namespace ZelmKeys.Game.Tests;

/// <summary>
/// Plays a song as a person would: it looks at the falling notes, and steers with two fingers through the host's
/// pointer events. It changes nothing in the game by any other means.
/// </summary>
internal sealed class ScriptedPlayer(HeadlessHost host)
{
    private const double LongestPlaySeconds = 600;

    /// <summary>Longer than the start gate takes to open after an action phase begins.</summary>
    private const double GateSeconds = 0.4;

    private readonly Thumb[] _thumbs = [new(host, isLeft: true), new(host, isLeft: false)];

    /// <summary>Which notes it steps aside from.</summary>
    public Func<NoteData, bool> Dodges { get; set; } = _ => false;

    /// <summary>How far off a note's centre it stands, in world units, towards the middle of the singer's range.</summary>
    public float Sloppiness { get; set; }

    /// <summary>False while a popup or an ad covers a touch area.</summary>
    public static bool CanPutThumbsDown => FreeSpot(isLeft: true) is not null && FreeSpot(isLeft: false) is not null;

    /// <summary>Starts play from an action phase, a restart or a revive.</summary>
    public void Start()
    {
        host.Advance(GateSeconds);
        host.RunUntil(() => !SongPlayer.Instance.IsDuringRewind);
        PutThumbsDown();
        host.RunUntil(() => State == GameState.Playing);
    }

    public void PutThumbsDown()
    {
        LiftThumbs();
        Array.ForEach(_thumbs, thumb => thumb.Press());
    }

    public void LiftThumbs() => Array.ForEach(_thumbs, thumb => thumb.Lift());

    /// <summary>Queues the drags for the coming frame, for a caller that steps the host itself.</summary>
    public void Steer()
    {
        if (State == GameState.Playing)
        {
            foreach (Thumb thumb in _thumbs)
            {
                Steer(thumb);
            }
        }
    }

    public void PlayUntil(Func<bool> condition) => host.RunUntil(
        () =>
        {
            Steer();
            return condition();
        },
        LongestPlaySeconds);

    /// <summary>Plays on to the end of the song, through any rewinds, and fails if it runs out of lives.</summary>
    public void Win() => PlayOut(GameState.Complete);

    /// <summary>Dodges every note until the revive offer shows.</summary>
    public void Lose()
    {
        Func<NoteData, bool> usual = Dodges;
        Dodges = _ => true;
        PlayOut(GameState.ShowRevive);
        Dodges = usual;
    }

    /// <summary>The first note that still needs that singer: a tap until it is caught, a hold until its top has gone in.</summary>
    public static EatableObject? NextNote(CatIndex side)
    {
        IReadOnlyList<EatableObject> notes = EatableGenerator2.Instance.ActiveNotes;
        for (int i = 0; i < notes.Count; i++)
        {
            EatableObject note = notes[i];
            bool isSungOut = note is LongNoteGameplay { IsHittingCat: true }
                && note.FoodCollider.Bounds.Top <= GameplaySceneTesterSetting.Instance.GetSyncPositionY();
            if (note.CatIndex == side && note.FoodCollider.Enabled && !isSungOut)
            {
                return note;
            }
        }

        return null;
    }

    private static Vector2? FreeSpot(bool isLeft) => Enumerable.Range(2, 6)
        .Select(tenth => (Vector2?)Viewport.Rect.PointAt(new Vector2(isLeft ? 0.25f : 0.75f, tenth / 10f)))
        .FirstOrDefault(spot => Raycaster.TargetAt(spot.GetValueOrDefault())?.Get<CatSwipeControl>() is not null);

    private void PlayOut(GameState expected)
    {
        PlayUntil(() => State is GameState.Complete or GameState.ShowRevive);
        LiftThumbs();
        Assert.True(State == expected, $"The play ended in {State} at {SongPlayer.Instance.GetSongTime()} s.");
    }

    private void Steer(Thumb thumb)
    {
        CatMovement singer = thumb.Singer;
        if (NextNote(singer.CatIndex) is { } note)
        {
            float x = note.Transform.X;
            bool hasRoomOnRight = x < (singer.LeftLimit + singer.RightLimit) / 2;
            float farSide = hasRoomOnRight ? singer.RightLimit : singer.LeftLimit;
            thumb.DragTo(Dodges(note.NoteData) ? farSide : Maths.MoveTowards(x, farSide, Sloppiness));
        }
    }

    private sealed class Thumb(HeadlessHost host, bool isLeft)
    {
        private Vector2? _position;
        private long _lastDragFrame = -1;

        public CatMovement Singer =>
            GameplaySceneManager.Instance.GetCharacter(isLeft) ?? throw new InvalidOperationException("No singer.");

        private int Finger => isLeft ? 1 : 2;

        public void Press()
        {
            _position = FreeSpot(isLeft);
            host.Press(_position ?? throw new InvalidOperationException("Something covers the touch area."), Finger);
        }

        public void Lift()
        {
            if (_position is { } position)
            {
                host.Release(position, Finger);
                _position = null;
            }
        }

        public void DragTo(float x)
        {
            // A second drag before the next frame would count the same distance twice.
            if (_position is { } position && _lastDragFrame != Time.Frame)
            {
                _lastDragFrame = Time.Frame;
                _position = position + new Vector2(Singer.GetDragTo(x), 0);
                host.DragTo(_position.Value, Finger);
            }
        }
    }
}
