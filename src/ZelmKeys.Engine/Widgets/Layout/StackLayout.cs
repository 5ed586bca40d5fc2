namespace ZelmKeys.Engine.Widgets;

/// <summary>A row from left to right, or a column from top to bottom.</summary>
public sealed class StackLayout(Axis axis) : LayoutGroup
{
    private readonly int _along = (int)axis;
    private readonly int _across = 1 - (int)axis;

    public float Spacing { get; set; }

    /// <summary>Where the items lie when they do not fill the group: one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>Whether the items are made as wide as a column, or as high as a row.</summary>
    public bool Stretches { get; set; }

    /// <summary>Whether the group takes the length of its items.</summary>
    public bool Hugs { get; set; }

    protected override void Arrange(List<Transform> items)
    {
        float length = SizeItems(items);
        if (Hugs)
        {
            Transform.Resize(With(Transform.Size, _along, length + PaddingSize[_along]));
        }

        Rect inner = Inner;
        float position = inner.Min[_along] + ((inner.Size[_along] - length) * Alignment[_along]);
        for (int i = 0; i < items.Count; i++)
        {
            // Positions count upwards, so a column is laid from its last item.
            Transform item = items[axis == Axis.Horizontal ? i : items.Count - 1 - i];
            PutBottomLeftAt(item, With(inner.Min + ((inner.Size - item.Size) * Alignment), _along, position));
            position += item.Size[_along] + Spacing;
        }
    }

    private static Vector2 With(Vector2 vector, int index, float value)
    {
        vector[index] = value;
        return vector;
    }

    private static float ShareOf(Transform item) => item.Object.Get<LayoutElement>()?.Share ?? 0;

    /// <returns>The length of all the items with the gaps between them.</returns>
    private float SizeItems(List<Transform> items)
    {
        float length = Spacing * Math.Max(items.Count - 1, 0);
        float shares = 0;
        foreach (Transform item in items)
        {
            if (Stretches)
            {
                item.Size = With(item.Size, _across, Inner.Size[_across]);
            }

            ArrangeObject(item.Object);
            float share = ShareOf(item);
            shares += share;
            length += share > 0 ? 0 : item.Size[_along];
        }

        if (shares == 0)
        {
            return length;
        }

        float spare = Math.Max(Inner.Size[_along] - length, 0);
        foreach (Transform item in items)
        {
            if (ShareOf(item) is > 0 and var share)
            {
                item.Size = With(item.Size, _along, spare * share / shares);
            }
        }

        return length + spare;
    }
}
