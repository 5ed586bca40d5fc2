/*
 * Turns a hold's duration into geometry and passes the note's events on to a subclass. `Follow`
 * ties the two together and must run once for each hold, since a second call would run the
 * handlers twice. `Init` sets the end points and the collider, then hands the same length to
 * `SetupTheme` for drawing.
 */
namespace ZelmKeys.Gameplay;

/// <summary>Gives a hold its length and sizes its collider. A subclass draws it, following the note's events.</summary>
public abstract class LongNoteThemeDisplay : Component
{
    public required Transform LowestPoint { get; init; }

    public required Transform HighestPoint { get; init; }

    public required BoxTrigger NoteCollider { get; init; }

    public void Follow(LongNoteGameplay longNoteMain)
    {
        longNoteMain.OnCharacterHit += OnCharacterHit;
        longNoteMain.OnRewind += OnRewind;
        longNoteMain.OnFloorHit += OnCollidingWithFloor;
        longNoteMain.OnResetMissedNote += OnResetMissedNote;
        longNoteMain.OnNoteTakenFromPool += OnNoteTakenFromPool;
        longNoteMain.OnNoteReleaseToPool += OnNoteReleaseToPool;
    }

    /// <summary>Makes the note as long as the way that notes travel while it sounds.</summary>
    public void Init(float durationMS, CatIndex catIndex)
    {
        GameplaySceneTesterSetting parameters = GameplaySceneTesterSetting.Instance;
        // At a move speed of 8 and a game speed of 1, 500 ms gives 500 * 8 / 1 / 1000 = 4 units. A
        // negative duration gives 0.
        float length = MathF.Max(durationMS * parameters.NotesMoveSpeed / parameters.GameSpeed / 1000, 0);
        LowestPoint.LocalPosition = LowestPoint.LocalPosition with { Y = 0 };
        HighestPoint.LocalPosition = HighestPoint.LocalPosition with { Y = length };
        NoteCollider.Size = NoteCollider.Size with { Y = length };
        // The offset moves the box's centre, so a length of 4 reaches from 0 to 4 above the note's
        // bottom.
        NoteCollider.Offset = new Vector2(0, length / 2);
        SetupTheme(catIndex, length);
    }

    public void TestInitBounds(float durationSec) => Init(durationSec * 1000, CatIndex.Right);

    public Rect GetColliderBound() => NoteCollider.Bounds;

    protected abstract void SetupTheme(CatIndex catIndex, float length);

    protected abstract void OnCharacterHit(Vector2 eatPosition, ScoringType scoreType);

    protected abstract void OnRewind();

    protected abstract void OnCollidingWithFloor();

    protected abstract void OnResetMissedNote();

    /// <summary>
    /// Letting go of a hold switches its collider off, so the next use has to switch it on again.
    /// An override must call the base.
    /// </summary>
    protected virtual void OnNoteTakenFromPool() => NoteCollider.Enabled = true;

    protected virtual void OnNoteReleaseToPool() => NoteCollider.Enabled = false;
}
