/*
 * Checks how a Label measures, shrinks, wraps, cuts and draws its text. Most tests compare the
 * TextSize of one label with that of a reference label, each made by AddLabel on a canvas of its
 * own, so that expected sizes follow from the font instead of being written down. Drawing is
 * checked by reading pixels from the host's picture, and the cutting of long names by comparing
 * glyph numbers from left to right.
 */
using static ZelmKeys.Engine.Tests.WidgetSteps;

namespace ZelmKeys.Engine.Tests;

public class LabelTests
{
    private const string Sentence = "Two singers catch the falling notes";

    [Fact]
    public void A_label_hugs_its_text_until_it_is_given_a_box_which_it_then_never_leaves() => TestDevice.Run(_ =>
    {
        Label label = AddLabel("Two").At(Anchor.Left);
        // The text changes after the label is anchored, so the box must grow to the right while
        // its left edge stays at 0.
        label.Text = Sentence;
        Vector2 natural = label.TextSize;
        Assert.Equal(0, label.Transform.WorldRect.Left, 0.01f);
        Assert.Equal(natural.X, label.Transform.Size.X, 0.01f);

        // A box at 0.7 of the natural width is met by shrinking the text alone, to nearly the full
        // width of the box.
        label.Sized(natural.X * 0.7f, 100);
        Assert.InRange(label.TextSize.X, natural.X * 0.6f, natural.X * 0.701f);

        // A width of 60 is too little even at half size, where the shrinking stops, so the height
        // stays near half and the rest of the width has to be saved by cutting.
        label.Sized(60, 100);
        Assert.InRange(label.TextSize.X, 1, 60.1f);
        Assert.InRange(label.TextSize.Y, natural.Y * 0.45f, natural.Y / 2);
    });

    [Fact]
    public void A_wrapping_label_keeps_its_width_and_grows_by_whole_lines() => TestDevice.Run(_ =>
    {
        float line = AddLabel("One").TextSize.Y;
        // Three quarters of the sentence's width forces it onto two lines, and the line break adds
        // a third. The height starts at 0 and must come from the text.
        Label label = AddLabel("").Sized(AddLabel(Sentence).TextSize.X * 0.75f, 0);
        label.Wraps = true;

        label.Text = Sentence + "\nAgain";

        Assert.Equal(3 * line, label.Transform.Size.Y, 0.01f);
    });

    [Theory]
    [InlineData("Don't <b>LOSE<b> it", "Don't LOSE it")]
    [InlineData("<color=#FF0000>3</color></color>/12", "3/12")]
    [InlineData("a<sprite name=\"Unknown\">b", "ab")]
    [InlineData("1 < 2 <i> <size=0> <color=red", "1 < 2 <i> <size=0> <color=red")]
    public void Markup_takes_no_room_and_what_is_not_markup_is_shown(string markup, string shown) => TestDevice.Run(_ =>
    {
        Label label = AddLabel(markup);
        // With markup off, tags are plain text and take room. The sizes therefore agree only in
        // the row where nothing counts as markup and both strings are the same.
        Assert.Equal(markup == shown, label.TextSize == AddLabel(shown).TextSize);

        label.HasMarkup = true;
        Assert.Equal(AddLabel(shown).TextSize, label.TextSize);
    });

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(false, 1f)]
    [InlineData(true, 0.5f)]
    public void Letters_are_drawn_in_the_markups_colour_on_a_canvas_and_in_the_world(bool inWorld, float windowScale) => TestDevice.Run(host =>
    {
        SceneObject parent = inWorld ? Scene.Add(new SceneObject("World")) : NewCanvas();
        parent.Child("Label").Add(new Label { Text = "<color=#FF0000><size=200%>I", HasMarkup = true, FontSize = 100, Color = new(0, 1, 0) });
        // The label is drawn once before the scale is set, so the second picture shows whether an
        // already drawn label follows the change.
        host.Look();
        Viewport.PixelScale = windowScale;

        Picture picture = host.Look();

        // The label's own colour is green, so red can only come from the tag. At size 100 the
        // centred letter would end below 50 above the middle; at 200 percent it covers that point
        // but not the one at 90.
        Assert.Equal(new Color(1, 0, 0), picture.At(Middle.X, Middle.Y + 50));
        Assert.NotEqual(new Color(1, 0, 0), picture.At(Middle.X, Middle.Y + 90));
    });

    [Fact]
    [RunsAlone]
    public void A_counting_number_allocates_nothing() => TestDevice.Run(host =>
    {
        SceneObject row = NewCanvas().Add(new StackLayout(Axis.Horizontal)).Object;
        // The starting text holds every digit, the comma and the prefix, so each glyph that the
        // count needs has been met before the measuring.
        Label label = row.Child("Score").Add(new Label { Text = "x0,123456789", Effect = new(Color.Black, 0.1f) });
        var drawer = new SceneDrawer();
        // A first round through the same code gets one-time allocations out of the way; only the
        // second round is measured.
        Count(1_000_000);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Count(1_234_500);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The last number set is 1,234,500 + 19. The text is read after the measuring, so that
        // reading it cannot add to the count.
        Assert.Equal("x1,234,519", label.Text);

        void Count(int from)
        {
            for (int i = 0; i < 20; i++)
            {
                label.SetNumber(from + i, "N0", prefix: "x");
                host.Step();
                drawer.Draw();
            }
        }
    });

    /// <summary>
    /// A name far too long for its box shrinks to the smallest size that it is given, where a label with none shrinks to
    /// half, and is then cut with an ellipsis at its end in reading order, the left for a name right to left, between
    /// whole clusters and with no space before it.
    /// </summary>
    [Theory]
    [InlineData("Maximilian Alexander von Hohenberg-Lichtenstein", false)]
    [InlineData("محمد عبد الرحمن بن عبد الله الهاشمي", true)]
    [InlineData("👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦", false)]
    public void A_long_name_shrinks_no_smaller_than_its_floor_and_is_then_cut_between_clusters(string name, bool readsRightToLeft) =>
        TestDevice.Run(_ =>
        {
            const float Size = 44, Floor = 28;
            var room = new Vector2(276, 62);
            float natural = AddLabel(name, Size).TextSize.Y;
            Label free = AddLabel(name, Size).Sized(room.X, room.Y);
            Label floored = AddLabel(name, Size).Sized(room.X, room.Y);
            floored.SmallestFontSize = Floor;

            // Without a floor the text shrinks to about half its natural height, with 0.05 to
            // spare.
            Assert.InRange(free.TextSize.Y, 0, natural * 0.55f);
            // The floor is 28 / 44, about 0.64 of the natural height; the upper bound lets the
            // chosen size stop about 4 percent above it.
            Assert.InRange(floored.TextSize.Y, natural * Floor / Size, natural * Floor / Size / 0.96f);
            Assert.InRange(floored.TextSize.X, 1, room.X + 0.1f);

            List<ShapedGlyph> seen = floored.SeenGlyphs();
            Assert.True(Font.Bold.Primary.Shaper.TryGetNominalGlyph('…', out uint ellipsis));
            // Glyphs come in order from the left, so the end of a name read from the right is the
            // first glyph, not the last.
            Assert.Equal(ellipsis, (readsRightToLeft ? seen[0] : seen[^1]).Id);
            List<ShapedGlyph> kept = readsRightToLeft ? seen[1..] : seen[..^1];
            ShapedGlyph last = readsRightToLeft ? kept[0] : kept[^1];
            Assert.True(last.Face.Shaper.TryGetNominalGlyph(' ', out uint space) && last.Id != space, "A space is left before the ellipsis.");
            // The same name without a box gives all its glyphs. What was kept must be their start,
            // or their tail when read from the right; a cut inside a cluster could shape into
            // other glyphs and fail here.
            List<ShapedGlyph> whole = AddLabel(name, Size).SeenGlyphs();
            Assert.Equal(
                readsRightToLeft ? whole[^kept.Count..].Select(glyph => glyph.Id) : whole[..kept.Count].Select(glyph => glyph.Id),
                kept.Select(glyph => glyph.Id));
        });

    private static Label AddLabel(string text, float size = 34) =>
        NewCanvas().Child("Label").Add(new Label { Text = text, FontSize = size });
}
