namespace ZelmKeys.Engine.Drawing;

/// <summary>The shape for the renderers of one sorting layer that ask to be drawn inside or outside a mask.</summary>
public sealed class SpriteMask : Component, IMaskShape
{
    private static readonly List<SpriteMask> Running = [];

    public required SortingLayer Layer { get; init; }

    public required Sprite Sprite { get; set; }

    public void DrawShape(DrawList list) => list.Sprite(Sprite, new Rect(-Sprite.Pivot * Sprite.WorldSize, Sprite.WorldSize), Color.White);

    internal static SpriteMask? For(SortingLayer layer)
    {
        foreach (SpriteMask mask in Running)
        {
            if (mask.Layer == layer)
            {
                return mask;
            }
        }

        return null;
    }

    protected override void OnEnable() => Running.Insert(0, this);

    protected override void OnDisable() => Running.Remove(this);
}
