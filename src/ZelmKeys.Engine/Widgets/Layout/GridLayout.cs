namespace ZelmKeys.Engine.Widgets;

/// <summary>Cells of one size in rows, from the top. The grid is centred across the group.</summary>
public sealed class GridLayout : LayoutGroup
{
    public required int Columns { get; init; }

    public required Vector2 CellSize { get; init; }

    public Vector2 Spacing { get; set; }

    /// <summary>Whether the group takes the height of its rows.</summary>
    public bool Hugs { get; set; }

    /// <summary>Whether a last row that is not full is centred, instead of starting at the left.</summary>
    public bool CentersLastRow { get; set; }

    protected override void Arrange(List<Transform> items)
    {
        Vector2 step = CellSize + Spacing;
        if (Hugs)
        {
            int rows = (items.Count + Columns - 1) / Columns;
            Transform.Resize(Transform.Size with { Y = Math.Max((rows * step.Y) - Spacing.Y, 0) + Padding.Vertical });
        }

        Rect inner = Inner;
        for (int i = 0; i < items.Count; i++)
        {
            (int row, int column) = Math.DivRem(i, Columns);
            int columns = CentersLastRow ? Math.Min(Columns, items.Count - (row * Columns)) : Columns;
            float left = inner.Center.X - (((columns * step.X) - Spacing.X) / 2);
            items[i].Size = CellSize;
            PutBottomLeftAt(items[i], new Vector2(left + (column * step.X), inner.Top - (row * step.Y) - CellSize.Y));
        }
    }
}
