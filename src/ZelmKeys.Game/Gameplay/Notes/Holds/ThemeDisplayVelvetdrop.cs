/*
 * Draws a hold from pictures borrowed from `MidLayerPool`. `SetupTheme` returns the old ones and
 * adds new ones through `AddSegment`, body first; the other methods rely on that order to find the
 * body in `_segments`. The note's events then clip all the pictures at the singers' mouths, or
 * swap the body's sprite after a miss and put it back. The list is empty before the first setup
 * and after the note's release, and the handlers then do nothing.
 */
namespace ZelmKeys.Gameplay;

/// <summary>Draws a hold from pooled pictures: a stretched body, an optional texture, and a pattern along the tail.</summary>
public sealed class ThemeDisplayVelvetdrop : LongNoteThemeDisplay
{
    private const int TextureOrder = 0;
    private const int BodyOrder = 1;
    private const int PatternOrder = 2;

    private readonly List<LongNoteMidLayer> _segments = [];
    /// <summary>
    /// Kept so that `OnResetMissedNote` can undo the sprite that a miss puts on the body.
    /// </summary>
    private Sprite? _longTile;

    /// <summary>The pattern's margin at either end, in world units.</summary>
    public float TailOffset { get; init; }

    /// <summary>A texture that is tiled over the whole length.</summary>
    public Sprite? TextNode { get; init; }

    private SpriteRenderer? Body => _segments is [var body, ..] ? body.SpriteRenderer : null;

    public void ChangeNoteSpriteColor(Color color) => Body?.Color = color;

    /// <summary>The note has been widened: the body's and the pattern's ends grow in proportion, and the length stays.</summary>
    public void UpdateNoteSpriteWidth(float widthMultiplier)
    {
        if (_segments is [var first, ..])
        {
            Rescale(first.SpriteRenderer, new Vector2(widthMultiplier));
            Rescale(_segments[^1].SpriteRenderer, new Vector2(1 / widthMultiplier, widthMultiplier));
        }
    }

    /// <summary>Gives its pictures back to their pool.</summary>
    public void ReturnSegments()
    {
        _segments.ForEach(static segment => segment.Release());
        // The list must be emptied too, or a later event would change pictures that another hold
        // has since taken.
        _segments.Clear();
    }

    protected override void SetupTheme(CatIndex catIndex, float length)
    {
        ReturnSegments();
        NoteSprites sprites = EatableCollection.Instance.Sprites;
        _longTile = sprites.LongSprite(catIndex);
        AddSegment(_longTile, SpriteDrawMode.Sliced, BodyOrder, bottom: 0, length);
        if (TextNode is not null)
        {
            AddSegment(TextNode, SpriteDrawMode.Tiled, TextureOrder, bottom: 0, length);
        }

        // With an offset of 0.12, a length of 1 gives a pattern from 0.12 to 0.88, which is 0.76
        // high. At 0.24 or less nothing would be left between the margins, so there is no pattern.
        if (sprites.LongPattern is { } patternTail && length > 2 * TailOffset)
        {
            AddSegment(patternTail, SpriteDrawMode.Sliced, PatternOrder, TailOffset, length - (2 * TailOffset))
                .Color = sprites.PatternColor(catIndex);
        }
    }

    protected override void OnCharacterHit(Vector2 eatPosition, ScoringType scoreType) =>
        _segments.ForEach(static segment => TailSpriteMaskScaleWithScreen.Cover(segment.SpriteRenderer));

    /// <summary>
    /// The list is read when the wait ends, not when the rewind starts, so pictures returned in the
    /// meantime are left alone.
    /// </summary>
    protected override void OnRewind() => After(
        Wait.Seconds(GameplaySceneTesterSetting.Instance.RewindTime),
        () => _segments.ForEach(segment => segment.SpriteRenderer.ClipBelow = null));

    protected override void OnCollidingWithFloor()
    {
        if (Body is { } body)
        {
            body.Sprite = GameplaySceneTesterSetting.Instance.GetNoteTheme().MissedNoteLongSprite ?? body.Sprite;
            EatableObject.MissNoteEffectLoop(body);
        }
    }

    protected override void OnResetMissedNote()
    {
        if (Body is { } body)
        {
            body.Sprite = _longTile;
            EatableObject.ResetMissNoteEffect(body);
        }
    }

    protected override void OnNoteReleaseToPool()
    {
        base.OnNoteReleaseToPool();
        ReturnSegments();
    }

    private static void Rescale(SpriteRenderer picture, Vector2 scale)
    {
        // Size times scale stays the same, so only the sliced ends change. A picture 4 high at
        // scale 1 becomes 3.2 high at scale 1.25, still 4 as drawn. Neither part of the new scale
        // may be zero, because the size is divided by it.
        picture.Size *= picture.Transform.LocalScale / scale;
        picture.Transform.LocalScale = scale;
    }

    private SpriteRenderer AddSegment(Sprite? sprite, SpriteDrawMode mode, int order, float bottom, float height)
    {
        LongNoteMidLayer segment = EatableGenerator2.Instance.MidLayerPool.Get(Transform.Position, Object);
        _segments.Add(segment);
        // A recycled picture still has the scale, size and colour of its last hold, so each is set
        // anew. The local position replaces the world position given to `Get`.
        segment.Transform.LocalPosition = new Vector2(0, bottom);
        segment.Transform.LocalScale = Vector2.One;
        SpriteRenderer picture = segment.SpriteRenderer;
        picture.Sprite = sprite;
        picture.Mode = mode;
        picture.Size = new Vector2(sprite?.WorldSize.X ?? 0, height);
        picture.Color = Color.White;
        picture.Sorting = new Sorting(SortingLayer.Eatable, order);
        return picture;
    }
}
