/*
 * Checks how a ScrollView answers drags, flicks and the wheel, and how a RecyclingList shows a
 * long list through one. The host plays the input and lets time pass, and the tests then read the
 * view's position or the list's active cells. Rows is the source of the long list: it tells the
 * count and the sizes and asks the list itself for each cell, so that used cells can serve again.
 */
using static ZelmKeys.Engine.Tests.WidgetSteps;

namespace ZelmKeys.Engine.Tests;

public class ScrollingTests
{
    [Theory]
    [InlineData(5, 0, 1)]
    [InlineData(60, 60, 0)]
    public void A_press_on_a_row_is_a_click_or_a_drag_but_never_both(float moved, float scrolled, int clickCount) => TestDevice.Run(host =>
    {
        List<string> clicks = [];
        ScrollView view = NewCanvas().AddScrollView(2000);
        // The button fills the content, so the same press lands on both the row and the view. A
        // move of 5 leaves it a click, and one of 60 scrolls by the full 60.
        view.Content.Object.AddButton("row", clicks).Fill();

        host.Press(Middle);
        host.Release(Middle + new Vector2(0, moved));
        host.Step();

        Assert.Equal((scrolled, clickCount), (view.Position, clicks.Count));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_flick_glides_to_the_end_and_rests_there_even_with_time_stopped(bool isElastic) => TestDevice.Run(host =>
    {
        // The glide must run on time that this scale does not touch.
        Time.Scale = 0;
        ScrollView view = NewCanvas().AddScrollView(1000);
        view.IsElastic = isElastic;
        float furthest = 0;
        // Both kinds come to rest at the same place, so only the furthest position on the way
        // shows whether the view ran past its end.
        view.Scrolled += () => furthest = Math.Max(furthest, view.Position);

        host.Press(Middle);
        for (int i = 1; i <= 5; i++)
        {
            host.DragTo(Middle + new Vector2(0, 50 * i));
            host.Step();
        }

        host.Release(Middle + new Vector2(0, 250));
        host.Advance(3);

        Assert.Equal(600, view.Position);
        Assert.Equal(isElastic, furthest > 600);
    });

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_mouse_within_its_ends() => TestDevice.Run(host =>
    {
        ScrollView view = NewCanvas().AddScrollView(1000);

        // The first turn is outside the view and must do nothing. The second pushes against the
        // start, and none of it may be left over to eat into the two turns that follow, which make
        // 360.
        PlayerInput.QueueScroll(Vector2.One, -1);
        PlayerInput.QueueScroll(Middle, 5);
        PlayerInput.QueueScroll(Middle, -1);
        PlayerInput.QueueScroll(Middle, -1);
        host.Advance(1);

        Assert.Equal(360, view.Position, 0.01f);
    });

    [Fact]
    public void A_long_list_makes_only_the_cells_in_view_and_keeps_their_kinds_apart() => TestDevice.Run(host =>
    {
        ScrollView view = NewCanvas().AddScrollView(0);
        RecyclingList list = view.Object.Add(new RecyclingList { ScrollView = view, Spacing = 20 });
        list.Source = new Rows(list);
        list.ReloadData();
        Assert.IsType<TallCell>(list.GetCellViewAtDataIndex(0));

        bool hasArrived = false;
        list.JumpToDataIndex(500, cellOffset: -0.25f, seconds: 0.2f, () => hasArrived = true);
        host.Advance(0.3);

        Assert.True(hasArrived);
        // Each cell takes 80 + 20. With cell 500 starting 25 below the view's top, 499 still shows
        // its last 5, and 503 starts at 325 in a view 400 high.
        Assert.Equal([499, 500, 501, 502, 503], list.ActiveCells.Select(cell => cell.DataIndex).Order());
        Assert.All(list.ActiveCells, cell => Assert.IsType<Cell>(cell));
        // The offset is a share of the cell with its spacing: a quarter of 100, not of 80.
        Assert.Equal(view.Transform.WorldRect.Top - 25, list.GetCellViewAtDataIndex(500)?.Transform.WorldRect.Top);
        // Five cells are in view and at most one more is kept, so those passed on the long way
        // were used again.
        Assert.InRange(view.Content.Object.Children.Count, 5, 6);

        // An index past the end stops at the last cell, 999, set against the view's bottom.
        list.JumpToDataIndex(5000);
        Assert.Equal(view.Transform.WorldRect.Bottom, list.GetCellViewAtDataIndex(999)?.Transform.WorldRect.Bottom);
    });

    private sealed class Cell : ListCell;

    private sealed class TallCell : ListCell;

    private sealed class Rows(RecyclingList list) : IListSource
    {
        public int GetNumberOfCells() => 1000;

        public float GetCellViewSize(int dataIndex) => dataIndex == 0 ? 200 : 80;

        /// <summary>
        /// The two calls differ in the type that their factory makes, which is what the list has to
        /// tell the kinds apart by.
        /// </summary>
        public ListCell GetCellView(int dataIndex) => dataIndex == 0
            ? list.GetCellView(() => new SceneObject("Tall").Add(new TallCell()))
            : list.GetCellView(() => new SceneObject("Cell").Add(new Cell()));
    }
}
