/*
 * Checks UI parts that work out their look from a state, the screen's shape or the number of
 * active children. The tests set the inputs, call SetState, Fit or the child count directly and
 * read the resulting texts, sizes and scales. Only the arc needs a frame to pass before its layout
 * can be read.
 */
using static ZelmKeys.Game.Tests.KitSteps;

namespace ZelmKeys.Game.Tests;

public class LookTests
{
    [Theory]
    [InlineData(-1, "none", false, true)]
    [InlineData(0, "first", false, false)]
    [InlineData(1, "second", true, true)]
    [InlineData(2, "none", true, true)]
    public void Numbered_looks_follow_their_state_and_ignore_the_other_form(int state, string text, bool listed, bool unlisted) =>
        TestDevice.Run(_ =>
        {
            Canvas screen = NewScreen();
            (Label label, SceneObject a, SceneObject b) = (screen.Label(), screen.Box(), screen.Box());
            // State 1 is in both lists of the first object, and ActiveIn wins. The second has just
            // InactiveIn, so it is active in every state but 0. Text indexes outside 0 and 1 fall
            // back to DefaultText.
            GraphicState[] looks =
            [
                new TextStates { Text = label, Texts = ["first", "second"], DefaultText = "none" },
                new ActiveStates { GraphicObject = a, ActiveIn = [1, 2], InactiveIn = [1] },
                new ActiveStates { GraphicObject = b, InactiveIn = [0] },
                label.Colors(Theme.Gold, Theme.Teal),
            ];

            // Each call reaches all four looks. The colour set by true must survive the number,
            // and the text and activity set by the number must survive false.
            looks.SetState(true);
            looks.SetState(state);
            Assert.Equal(Theme.Gold, label.Color);
            looks.SetState(false);

            Assert.Equal((text, listed, unlisted, Theme.Teal), (label.Text, a.IsActive, b.IsActive, label.Color));
        });

    /// <summary>
    /// Up to an aspect of 0.5625 the half width stays 5: 5 / 0.5 = 10. Above that the size stays at
    /// 5 / 0.5625 = 8.889. The angle keeps 60 degrees across in the same way: 2 · atan(tan 30° /
    /// 0.5) = 98.21°.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 8.889f, 91.49f)]
    [InlineData(0.5f, 10f, 98.21f)]
    public void The_camera_keeps_its_width_on_narrow_screens_and_its_height_on_wide_ones(float aspect, float size, float angle) =>
        TestDevice.Run(_ =>
        {
            Camera camera = Scene.Add(new Camera());
            CameraAspect fitter = camera.Add(new CameraAspect { Camera = camera });

            fitter.Fit(aspect);

            Assert.Equal(size, camera.OrthographicSize, 0.001f);
            Assert.Equal(angle, fitter.VerticalFieldOfView, 0.01f);
        });

    /// <summary>
    /// The factor is the smaller of 1080 / width and 1920 / height: 1080 / 1536 = 0.703 and 1920 /
    /// 2340 = 0.821. The objects' scale is 0.5625 / aspect, at most 1: 0.5625 / 0.75 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, 0.703f, 0.75f)]
    [InlineData(1080, 2340, 0.821f, 1f)]
    public void Chosen_objects_shrink_only_on_a_wider_screen(float width, float height, float factor, float scale) => TestDevice.Run(_ =>
    {
        Transform affected = NewScreen().Box().Transform;
        var util = new CanvasUtil { AffectedByRatio = [affected] };

        util.Fit(new Vector2(width, height));

        Assert.Equal(factor, util.ScaleFactor, 0.001f);
        Assert.Equal(scale, affected.LocalScale.X, 0.001f);
    });

    [Fact]
    public void An_arc_spreads_its_active_children_and_turns_them_to_its_centre() => TestDevice.Run(host =>
    {
        CurvedLayoutGroup arc = NewScreen().Box().Add(new CurvedLayoutGroup());
        SceneObject[] items = [arc.Box(), arc.Box(), arc.Box(), arc.Box()];

        arc.SetEnableChildNumber(3);
        host.Step();

        // Three children share 180 degrees, 90 apart on a radius of 200. The inactive fourth must
        // not take a share, or the steps would be smaller. The middle child comes first in the
        // order from the centre.
        Assert.Equal(
            [(new(-200, 0), 90), (new(0, -200), 0), (new Vector2(200, 0), -90f)],
            items[..3].Select(item => (Vector2.Round(item.Transform.LocalPosition), item.Transform.LocalRotation)));
        Assert.Same(items[1].Transform, arc.GetSortedChildsFromCenter()[0]);
    });
}
