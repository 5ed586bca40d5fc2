using System.Runtime.InteropServices;

namespace ZelmKeys.Engine.Widgets;

/// <summary>Places a laid-out text in a box and draws it.</summary>
/// <param name="em">The length of an em in local units.</param>
internal readonly struct TextPainter(TextLayout layout, float em, Rect box, Vector2 alignment)
{
    /// <summary>The window pixels to an em up to which letters are painted at twice their size.</summary>
    private const float LargestOversampledEm = 64;
    private const float LargestEm = 512;

    private float Top => box.Top - ((box.Height - (layout.Size.Y * em)) * (1 - alignment.Y));

    public void DrawEffect(DrawList list, TextEffect effect)
    {
        if (effect.Drop != 0)
        {
            Draw(list, effect.Color, (Color.White, Color.White), effect, effect.Drop);
        }

        if (effect.Outline > 0)
        {
            Draw(list, effect.Color, (Color.White, Color.White), effect, drop: 0);
        }
    }

    public void DrawLetters(DrawList list, Color color, (Color Top, Color Bottom) shade) =>
        Draw(list, color, shade, effect: null, drop: 0);

    /// <summary>
    /// Where the caret stands before a letter: at its stop (see <see cref="CaretStops"/>). A letter inside a character as
    /// it is seen, as while a conjunct is being typed, has none: the caret then stands on the side of its drawn cluster
    /// from which the cluster is read, or after a line's last letter on the other side of that one.
    /// </summary>
    public Vector2 CaretPosition(int letterIndex) =>
        FindStop(letterIndex) is var stop and >= 0 ? PositionOf(layout.Carets[stop]) : WithinCluster(letterIndex);

    /// <summary>The stop that the caret before a letter is drawn at, or else the one nearest to where it is drawn.</summary>
    public int StopOf(int letterIndex)
    {
        int exact = FindStop(letterIndex);
        if (exact >= 0)
        {
            return exact;
        }

        List<CaretStop> stops = layout.Carets;
        Vector2 caret = WithinCluster(letterIndex);
        int nearest = 0;
        for (int i = 1; i < stops.Count; i++)
        {
            nearest = Vector2.DistanceSquared(PositionOf(stops[i]), caret) < Vector2.DistanceSquared(PositionOf(stops[nearest]), caret)
                ? i : nearest;
        }

        return nearest;
    }

    /// <summary>
    /// The stop before a letter, or -1. Where a line was wrapped, the letter after the break stands at the end of one line
    /// and the start of the next: the caret is drawn at the next line's start, where what is typed appears.
    /// </summary>
    private int FindStop(int letterIndex)
    {
        List<CaretStop> stops = layout.Carets;
        int found = -1;
        for (int i = 0; i < stops.Count; i++)
        {
            found = stops[i].Letter == letterIndex && (found < 0 || stops[found].Line < stops[i].Line) ? i : found;
        }

        return found;
    }

    private Vector2 PositionOf(CaretStop stop)
    {
        float top = Top;
        for (int l = 0; l < stop.Line; l++)
        {
            top -= HeightOf(layout.Lines[l]);
        }

        TextLine line = layout.Lines[stop.Line];
        return new Vector2(LeftOf(line) + (stop.X * em), top - (HeightOf(line) / 2));
    }

    private Vector2 WithinCluster(int letterIndex)
    {
        float top = Top;
        foreach (TextLine line in layout.Lines)
        {
            if (letterIndex < line.End || line.End == layout.Letters.Count)
            {
                bool isAfter = letterIndex >= line.End;
                Letter letter = layout.Letters[ClusterOf(Math.Min(letterIndex, line.End - 1), line.Start)];
                bool onRight = letter.ReadsRightToLeft != isAfter;
                float x = letter.X + (onRight ? letter.Advance : 0);
                return new Vector2(LeftOf(line) + (x * em), top - (HeightOf(line) / 2));
            }

            top -= HeightOf(line);
        }

        return new Vector2(box.PointAt(alignment).X, top + (TextLayout.LineHeight * em * (0.5f - alignment.Y)));
    }

    /// <summary>
    /// Small letters are painted at about twice their size: filtering then gives them even weight and spacing wherever they
    /// fall between pixels. The sizes go in steps, so that shrunken labels share their pictures.
    /// </summary>
    private static float PaintedEm(float shownEm)
    {
        float wanted = Math.Clamp(shownEm * (shownEm <= LargestOversampledEm ? 1.7f : 1), 4, LargestEm);
        return MathF.Pow(2, MathF.Ceiling(MathF.Log2(wanted) * 4) / 4);
    }

    private static float OnWholePixel(DrawList list, float y) =>
        list is { SnapsToPixels: true, Matrix: { M12: 0, M22: 1, M32: var offset } }
            ? (MathF.Round((y + offset) * Viewport.PixelScale) / Viewport.PixelScale) - offset
            : y;

    private int ClusterOf(int letterIndex, int lineStart)
    {
        while (letterIndex > lineStart && !layout.Letters[letterIndex].StartsCluster)
        {
            letterIndex--;
        }

        return letterIndex;
    }

    private float HeightOf(TextLine line) => line.Size * TextLayout.LineHeight * em;

    private float LeftOf(TextLine line) => box.Left + ((box.Width - (line.Width * em)) * alignment.X);

    private void Draw(DrawList list, Color color, (Color Top, Color Bottom) shade, TextEffect? effect, float drop)
    {
        float top = Top;
        foreach (TextLine line in layout.Lines)
        {
            float baseline = OnWholePixel(list, top - ((HeightOf(line) + (line.Size * TextLayout.CapHeight * em)) / 2));
            for (int i = line.Start; i < line.End; i++)
            {
                Letter letter = layout.Letters[i];
                float size = letter.Size * em;
                var origin = new Vector2(LeftOf(line) + (letter.X * em), baseline - (drop * size));
                if (letter.Picture is { } picture)
                {
                    if (effect is null)
                    {
                        var middle = new Vector2(letter.Advance * em / 2, TextLayout.CapHeight * size / 2);
                        list.Sprite(picture, Rect.FromCenter(origin + middle, new Vector2(Letter.PictureSize * size)), Color.White);
                    }

                    continue;
                }

                float paintedEm = PaintedEm(size * list.Resolution * Viewport.PixelScale);
                foreach (ShapedGlyph glyph in CollectionsMarshal.AsSpan(layout.Glyphs).Slice(letter.FirstGlyph, letter.GlyphCount))
                {
                    if (glyph.Glyph.GetPicture(paintedEm, effect?.Outline ?? 0) is var (region, bounds))
                    {
                        // Emoji keep their own colours; only their rim takes the effect's.
                        Color ink = effect is not null ? color : glyph.Glyph.IsColour ? Color.White.WithAlpha(color.A) : letter.Color ?? color;
                        (Color above, Color below) = glyph.Glyph.IsColour && effect is null ? (ink, ink) : (ink * shade.Top, ink * shade.Bottom);
                        Vector2 at = origin + (glyph.Offset * size);
                        list.Shaded(region, new Rect(at + (bounds.Min * size), bounds.Size * size), above, below);
                    }
                }
            }

            top -= HeightOf(line);
        }
    }
}
