/*
 * Assembles the objects that the pools and the generator ask for, each call giving a new one.
 * `Parts` makes what the falling objects share: a tagged root with the entrance fade, a collider
 * and a mover, and a child for the picture. Each builder then adds its own components and returns
 * the main one, through which the rest can be reached.
 */
namespace ZelmKeys.Gameplay;

/// <summary>
/// Builds the falling objects, outside the scene. The position of each is its bottom, which meets the sync bar on time.
/// </summary>
internal static class NoteTemplates
{
    /// <summary>World units, before the notes' width scale: as wide as a tap, and as its picture's body.</summary>
    internal const float HoldWidth = 0.8f;

    private const float EndBarHeight = 0.5f;

    public static ShortNote Tap()
    {
        (SceneObject root, SpriteRenderer picture, BoxTrigger box, EatableMove move) = Parts("Tap");
        return root.Add(new ShortNote { NoteSprite = picture, FoodCollider = box, Move = move, MoodChangeSr = MoodHalo(picture) });
    }

    public static StarNote Star()
    {
        (SceneObject root, SpriteRenderer picture, BoxTrigger box, EatableMove move) = Parts("Star");
        return root.Add(new StarNote
        {
            NoteSprite = picture,
            FoodCollider = box,
            Move = move,
            MoodChangeSr = MoodHalo(picture),
            Emblem = picture.Object.Child("Emblem").Add(new SpriteRenderer()),
            Chime = root.Add(new SFXElement { AudioEvent = AudioEvent.StarScoring }),
        });
    }

    public static LongNoteGameplay Hold()
    {
        (SceneObject root, SpriteRenderer picture, BoxTrigger box, EatableMove move) = Parts("Hold");
        // The height stays 0 until `LongNoteThemeDisplay.Init` knows the note's duration.
        box.Size = new Vector2(HoldWidth, 0);
        ThemeDisplayVelvetdrop display = root.Child("Display").Add(new ThemeDisplayVelvetdrop
        {
            LowestPoint = root.Child("Lowest point").Transform,
            HighestPoint = root.Child("Highest point").Transform,
            NoteCollider = box,
            TailOffset = 0.12f,
        });
        // The hold and its display share one box: the hold switches it off when let go, and the
        // display switches it on when the note is taken from its pool.
        LongNoteGameplay hold = root.Add(new LongNoteGameplay
        {
            NoteSprite = picture,
            FoodCollider = box,
            Move = move,
            ThemeDisplay = display,
            SyncBarRelativePosition = root.Child("Sync point").Transform,
            DissolveTime = 0.15f,
        });
        root.Add(new LongNoteScoring { LongNoteMain = hold });
        // The hold needs its display in order to be built, so the display can only learn of the
        // hold afterwards.
        display.Follow(hold);
        return hold;
    }

    /// <summary>
    /// A segment has no collider or mover of its own; it moves as a child of the hold's display.
    /// </summary>
    public static LongNoteMidLayer HoldSegment()
    {
        var root = new SceneObject("Segment");
        return root.Add(new LongNoteMidLayer { SpriteRenderer = root.Add(new SpriteRenderer()) });
    }

    /// <summary>It spans the whole field, so no singer can miss it.</summary>
    public static EatableObject EndSongBar()
    {
        (SceneObject root, SpriteRenderer picture, BoxTrigger box, EatableMove move) = Parts("End of song");
        picture.Sprite = Sprite.Load("Art/Notes/end-bar");
        picture.Sorting = new Sorting(SortingLayer.Eatable);
        // Pixels become world units here: at 100 pixels per unit, a view 1080 wide would give a
        // box of 10.8.
        box.Size = new Vector2(Viewport.Width / Viewport.PixelsPerUnit, EndBarHeight);
        // Half the height puts the box's lower edge at the object's position, so it reaches from 0
        // to 0.5 above it.
        box.Offset = new Vector2(0, EndBarHeight / 2);
        root.Add(new LastNoteHitSignifier());
        root.Add(new SyncBarEndSong());
        return root.Add(new EatableObject { NoteSprite = picture, FoodCollider = box, Move = move, NotShowVFX = true });
    }

    private static (SceneObject Root, SpriteRenderer Picture, BoxTrigger Box, EatableMove Move) Parts(string name)
    {
        var root = new SceneObject(name) { Tag = EatableObject.Tag };
        root.Add(new NoteEntrance());
        return (root, root.Child("Picture").Add(new SpriteRenderer()), root.Add(new BoxTrigger()), root.Add(new EatableMove()));
    }

    /// <summary>
    /// The halo is a child of the picture, so it follows the picture's transform, and it starts
    /// switched off.
    /// </summary>
    private static SpriteRenderer MoodHalo(SpriteRenderer picture) =>
        picture.Object.Child("Mood", active: false).Add(new SpriteRenderer { Sprite = Sprite.Load("Art/Notes/mood") });
}
