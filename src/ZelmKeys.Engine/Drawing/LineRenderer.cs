namespace ZelmKeys.Engine.Drawing;

/// <summary>Draws straight strokes through some points.</summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>In the object's own coordinates.</summary>
    public Vector2[] Points { get; set; } = new Vector2[2];

    public float Width { get; set; } = 0.1f;

    /// <summary>A sliced picture laid along each stroke from its bottom to its top; without one the stroke is solid.</summary>
    public Sprite? Sprite { get; set; }

    protected internal override void Draw(DrawList list)
    {
        Matrix3x2 local = list.Matrix;
        for (int i = 1; i < Points.Length; i++)
        {
            Vector2 start = Points[i - 1];
            float length = Vector2.Distance(start, Points[i]);
            if (length == 0)
            {
                continue;
            }

            Vector2 along = (Points[i] - start) / length;
            var stroke = new Rect(-Width / 2, 0, Width, length);
            list.Matrix = new Matrix3x2(along.Y, -along.X, along.X, along.Y, start.X, start.Y) * local;
            if (Sprite is null)
            {
                list.Solid(stroke, Color.White);
            }
            else
            {
                list.Sliced(Sprite, stroke, Color.White, Width / Sprite.Size.X);
            }
        }
    }
}
