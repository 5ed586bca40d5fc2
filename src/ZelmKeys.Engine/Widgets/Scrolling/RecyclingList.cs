namespace ZelmKeys.Engine.Widgets;

/// <summary>A scrolling list that keeps only the cells in view, and uses those that leave it again.</summary>
public sealed class RecyclingList : Component
{
    private readonly List<(float Start, float Length)> _rows = [];
    private readonly List<ListCell> _active = [];
    private readonly List<ListCell> _spare = [];
    private (int First, int End) _shown;
    private int _filling;

    public required ScrollView ScrollView { get; init; }

    public IListSource? Source { get; set; }

    public float Spacing { get; set; }

    public Insets Padding { get; set; }

    /// <summary>The cells in view, in no particular order.</summary>
    public IReadOnlyList<ListCell> ActiveCells => _active;

    protected internal override int UpdateOrder => ScrollView.UpdateOrder + 1;

    private bool IsVertical => ScrollView.Axis == Axis.Vertical;

    /// <summary>Asks the source for everything again, and goes back to the start unless told to stay.</summary>
    public void ReloadData(bool keepPosition = false)
    {
        RecycleOutside(0, 0);
        _shown = default;
        _rows.Clear();
        float position = IsVertical ? Padding.Top : Padding.Left;
        for (int i = 0, count = Source?.GetNumberOfCells() ?? 0; i < count; i++)
        {
            position += i > 0 ? Spacing : 0;
            _rows.Add((position, Source?.GetCellViewSize(i) ?? 0));
            position += _rows[i].Length;
        }

        ScrollView.Content.SizeDelta =
            IsVertical ? new Vector2(0, position + Padding.Bottom) : new Vector2(position + Padding.Right, 0);
        ScrollView.ScrollTo(keepPosition ? ScrollView.Position : 0);
        ShowRowsInView();
    }

    /// <summary>For the source: a spare cell of exactly that type, or else a new one. It is active, placed and sized.</summary>
    public T GetCellView<T>(Func<T> template)
        where T : ListCell
    {
        T cell = _spare.Find(static spare => spare.GetType() == typeof(T)) as T ?? template();
        _spare.Remove(cell);
        _active.Add(cell);
        cell.DataIndex = _filling;
        (float start, float length) = _rows[_filling];
        _ = IsVertical
            ? cell.Span(Anchor.TopLeft, Anchor.TopRight, new Vector2(Padding.Left, -start - length), new Vector2(-Padding.Right, -start))
            : cell.Span(
                Anchor.BottomLeft, Anchor.TopLeft, new Vector2(start, Padding.Bottom), new Vector2(start + length, -Padding.Top));
        cell.Object.SetParent(ScrollView.Content.Object);
        cell.SetActive(true);
        return cell;
    }

    /// <summary>The cell of that row, if it is in view.</summary>
    public ListCell? GetCellViewAtDataIndex(int dataIndex)
    {
        foreach (ListCell cell in _active)
        {
            if (cell.DataIndex == dataIndex)
            {
                return cell;
            }
        }

        return null;
    }

    /// <summary>Scrolls a row to the start of the view, as far as the list's ends allow.</summary>
    /// <param name="cellOffset">The point of the row to put there, in rows with their spacing: -0.25 leaves a quarter above it.</param>
    public void JumpToDataIndex(int dataIndex, float cellOffset = 0, float seconds = 0, Action? onComplete = null)
    {
        (float start, float length) = _rows.Count == 0 ? default : _rows[Math.Clamp(dataIndex, 0, _rows.Count - 1)];
        ScrollView.ScrollTo(start + (cellOffset * (length + Spacing)), seconds, onComplete);
        ShowRowsInView();
    }

    // Those who listen to the scrolling subscribe later, and so find the cells up to date.
    protected override void Wake() => ScrollView.Scrolled += ShowRowsInView;

    protected override void LateUpdate() => ShowRowsInView();

    private void ShowRowsInView()
    {
        int first = 0;
        while (first < _rows.Count && _rows[first].Start + _rows[first].Length <= ScrollView.Position)
        {
            first++;
        }

        int end = first;
        while (end < _rows.Count && _rows[end].Start < ScrollView.Position + ScrollView.ViewLength)
        {
            end++;
        }

        (int First, int End) before = _shown;
        _shown = (first, end);
        RecycleOutside(first, end);
        for (int row = first; row < end; row++)
        {
            if (row < before.First || row >= before.End)
            {
                _filling = row;
                Source?.GetCellView(row);
            }
        }
    }

    private void RecycleOutside(int first, int end)
    {
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            ListCell cell = _active[i];
            if (cell.DataIndex < first || cell.DataIndex >= end)
            {
                _active.RemoveAt(i);
                _spare.Add(cell);
                cell.SetActive(false);
            }
        }
    }
}
