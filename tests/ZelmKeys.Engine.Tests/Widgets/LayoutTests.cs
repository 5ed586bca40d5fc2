/*
 * Checks where anchors, stacks, grids and filled images put things, mostly as exact world
 * rectangles. The expected numbers rest on a canvas of 1080 by 1920 whose y grows upwards from the
 * bottom left corner. Stacks are read after a host step, while the anchored widgets and the grid
 * are read with none.
 */
using static ZelmKeys.Engine.Tests.WidgetSteps;

namespace ZelmKeys.Engine.Tests;

public class LayoutTests
{
    [Fact]
    public void A_widget_keeps_to_its_corner_whether_it_is_sized_before_or_after() => TestDevice.Run(_ =>
    {
        SceneObject canvas = NewCanvas();
        Transform before = canvas.Child("Before").Sized(100, 50).At(Anchor.TopRight, -10, -20).Transform;
        Transform after = canvas.Child("After").At(Anchor.TopRight, -10, -20).Sized(100, 50).Transform;

        // Right edge 1080 - 10 and top edge 1920 - 20, less the size of 100 by 50, give 970 and
        // 1850.
        Assert.All([before, after], widget => Assert.Equal(new Rect(970, 1850, 100, 50), widget.WorldRect));
        Assert.Equal(after.WorldRect.Center, after.Position);
    });

    [Fact]
    public void A_column_hugs_its_active_items_and_a_row_shares_its_spare_width() => TestDevice.Run(host =>
    {
        SceneObject column = NewCanvas().Child("Column").Sized(400, 0).At(Anchor.TopLeft);
        column.Add(new StackLayout(Axis.Vertical) { Hugs = true, Stretches = true, Spacing = 10, Padding = new Insets(20) });
        // The backdrop fills the column and the badge floats, so neither takes a place in the
        // stack, nor does the badge's 500 widen or heighten it.
        column.Child("Backdrop").Fill();
        column.Child("Badge").Sized(500).Floating();
        SceneObject first = column.Child("First").Sized(0, 100);
        SceneObject row = column.Child("Row").Sized(0, 50).Add(new StackLayout(Axis.Horizontal)).Object;
        row.Child("Fixed").Sized(60, 50);
        row.Child("One share").Sized(50).Flexible();
        SceneObject wide = row.Child("Two shares").Sized(50).Flexible(2);

        host.Step();
        // Inside the padding the row is 360 wide; 60 is fixed and the other 300 is split 1 to 2,
        // whatever the items' own 50. That puts the wide one at 20 + 60 + 100 = 180. Its bottom is
        // 1920 - 20 - 100 - 10 - 50 = 1740.
        Assert.Equal(new Rect(180, 1740, 200, 50), wide.Transform.WorldRect);

        first.SetActive(false);
        host.Step();
        // With the first item hidden, its spacing goes too: 20 + 50 + 20 = 90.
        Assert.Equal(new Rect(0, 1830, 400, 90), column.Transform.WorldRect);
    });

    [Fact]
    public void A_grid_fills_rows_from_the_top() => TestDevice.Run(_ =>
    {
        SceneObject grid = NewCanvas().Child("Grid").Sized(210, 0).At(Anchor.BottomLeft);
        SceneObject[] cells = [grid.Child("1"), grid.Child("2"), grid.Child("3")];

        grid.Add(new GridLayout { Columns = 2, CellSize = new(100), Spacing = new(10), Hugs = true });

        // Three cells make two rows, so the grid hugs to a height of 210 and the first row starts
        // at 110, above the third cell.
        Assert.Equal([new(0, 110), new(110, 110), new Vector2(0, 0)], cells.Select(cell => cell.Transform.WorldRect.Min));
    });

    [Theory]
    [InlineData(FillMethod.Radial, 0.3f, true, false, false)]
    [InlineData(FillMethod.Radial, 0.7f, true, true, false)]
    [InlineData(FillMethod.FromLeft, 0.5f, false, true, true)]
    [InlineData(FillMethod.FromBottom, 0.5f, false, true, false)]
    public void A_filled_image_covers_its_share(FillMethod method, float amount, bool topRight, bool bottomLeft, bool topLeft) =>
        TestDevice.Run(host =>
        {
            NewCanvas().Child("Image").Sized(400).Add(new Image { Mode = ImageMode.Solid, FillMethod = method, FillAmount = amount });

            Picture picture = host.Look();

            // The radial rows fit a clockwise sweep from the top: 0.3 ends at 108 degrees, past
            // the upper right point only, and 0.7 at 252, past the lower left but short of the
            // upper left.
            Assert.Equal((topRight, bottomLeft, topLeft), (IsLit(150, 140), IsLit(-140, -150), IsLit(-150, 140)));
            bool IsLit(float x, float y) => picture.At(Middle.X + x, Middle.Y + y) == Color.White;
        });
}
