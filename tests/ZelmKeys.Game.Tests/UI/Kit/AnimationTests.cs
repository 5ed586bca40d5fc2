/*
 * Moves UI animations forward on a headless host and checks callbacks, positions and scales at
 * chosen moments. Each test builds its elements inside TestDevice.Run, starts an animation and
 * advances the clock to a point before, in the middle of or after its run. The waits are therefore
 * tied to the durations the animations use, and changing a duration means working the numbers out
 * again.
 */
using static ZelmKeys.Game.Tests.KitSteps;

namespace ZelmKeys.Game.Tests;

public class AnimationTests
{
    [Theory]
    [InlineData("fade")]
    [InlineData("zoom")]
    [InlineData("slide")]
    public void Only_the_last_animation_of_an_element_calls_back_also_during_a_pause(string kind) => TestDevice.Run(host =>
    {
        Time.Scale = 0;
        List<string> events = [];
        Image card = NewScreen().Card().At(30, 40);
        AnimatedUI element =
            kind switch { "fade" => card.Fades(), "zoom" => card.Zooms(), _ => card.SlidesFrom(0, 500, fades: false) };
        element.OnAppeared += _ => events.Add("appeared");

        element.Disappear(() => events.Add("interrupted"));
        host.Advance(0.1);
        element.Appear(() => events.Add("in"));
        host.Advance(0.5);
        Assert.Empty(events);

        // At 0.5 s after Appear nothing has called back; at 0.6 s the element is back at its own
        // place, scale and full alpha. The callback of the Disappear that was cut short is lost
        // for good.
        host.Advance(0.1);
        Assert.Equal((1, new Vector2(30, 40), Vector2.One), (card.Group().Alpha, card.Transform.AnchoredPosition, card.Transform.LocalScale));
        element.Appear(() => events.Add("again"));
        // No time passes between these two calls, yet "appeared" and "again" are expected ahead of
        // "out": Appear on an element already shown still reports. By the time "out" is written
        // the object is already inactive.
        element.Disappear(() => events.Add($"out, active {card.Object.IsActive}"));
        host.Advance(0.3);
        element.SetEnabled(false);
        element.Appear(() => events.Add("disabled"));
        host.Advance(1);

        Assert.Equal(["appeared", "in", "appeared", "again", "out, active False"], events);
    });

    [Fact]
    public void A_restarted_flight_calls_back_once_and_restores_the_objects_own_scale() => TestDevice.Run(host =>
    {
        List<string> landings = [];
        var flight = Scene.Add(new BezierCurveAnimation { MoveTime = 0.5f, ScaleCurve = new Curve((0, 1), (1, 0)), DisableOnComplete = true });
        flight.Play(Vector2.Zero, Vector2.One, Vector2.One, () => landings.Add("first"));
        host.Advance(0.3);

        // Restarts the flight 0.3 s into its 0.5 s, when the curve has already shrunk the object.
        // The scale to restore must be the one from before the first Play, not the one found now.
        flight.Play(Vector2.Zero, new Vector2(4, 0), new Vector2(2, 4), () => landings.Add("second"));
        host.Advance(0.25);
        // Halfway along a quadratic Bézier from (0, 0) to (4, 0) with control point (2, 4): 0.5 ·
        // (2, 4) + 0.25 · (4, 0) = (2, 2).
        Assert.InRange(Vector2.Distance(new Vector2(2, 2), flight.Transform.Position), 0, 0.01f);

        host.Advance(0.3);
        Assert.Equal(["second"], landings);
        Assert.Equal((new Vector2(4, 0), Vector2.One, false), (flight.Transform.Position, flight.Transform.LocalScale, flight.Object.IsActive));
    });

    [Fact]
    public void An_arc_flight_goes_the_shorter_way_round() => TestDevice.Run(host =>
    {
        SlerpAnimation flight = Scene.Add(new SlerpAnimation());

        // The ends lie at 135 and 225 degrees on a circle of radius √2 round the origin. The short
        // way passes 180 degrees, so the middle is (-√2, 0); the long way would pass (√2, 0).
        flight.Play(new Vector2(-1, 1), new Vector2(-1, -1), Vector2.Zero, null);
        host.Advance(0.5);

        Assert.InRange(Vector2.Distance(new Vector2(-MathF.Sqrt(2), 0), flight.Transform.Position), 0, 0.01f);
    });

    [Fact]
    public void After_being_hidden_the_swing_resumes_but_the_turn_does_not() => TestDevice.Run(host =>
    {
        Rotator[] rotators = [Scene.Add(new RotateBackAndForth { Duration = 1 }), Scene.Add(new RotateObject { Duration = 1 })];
        host.Advance(0.5);
        rotators.SetActive(false);
        rotators.SetActive(true);

        host.Advance(1.5);
        Assert.Equal(45, rotators[0].Transform.Rotation, 0.01f);
        host.Advance(3);
        Assert.Equal(-45, rotators[0].Transform.Rotation, 0.01f);
        // The turn is still near 90 degrees 4.5 s after being shown again, while the swing has
        // gone from 45 to -45 in the last 3 s.
        Assert.Equal(90, rotators[1].Transform.Rotation, 4f);
    });

    [Fact]
    public void Sparkles_blink_for_their_time_and_then_lie_still() => TestDevice.Run(host =>
    {
        Image image = NewScreen().Hidden().Image("sparkle");
        BlinkingImage sparkle = image.Add(new BlinkingImage { Image = image, Duration = 0.2f, Interval = 0.1f });
        AnimatedUIParticles effect = Scene.Roots[0].Add(new AnimatedUIParticles { Particles = [sparkle] });

        effect.StartEffectWithDuration(2);
        host.RunUntil(() => image.Alpha == 1, 1);
        host.RunUntil(() => image.Alpha == 0, 1);
        host.RunUntil(() => image.Alpha == 1, 1);
        // The effect switches its own object off once its 2 s are over, and no tween may be left
        // on it.
        host.RunUntil(() => !effect.Object.IsActive, 2);

        Assert.False(Tweens.IsTweening(effect));
    });

    [Fact]
    public void A_marquee_scrolls_only_a_text_that_is_too_wide_and_waits_while_hidden() => TestDevice.Run(host =>
    {
        AnimatedText marquee = NewScreen().Marquee(alignment: Alignment.Center).Hidden();
        marquee.SetText("In the Hall of the Mountain King");
        marquee.Sized(marquee.Label.TextSize.X - 30, 60);
        host.Advance(1);
        marquee.SetActive(true);

        // The text is 30 wider than its box. After one visible second the label is at -50, after
        // two at 20; the hidden time before and between does not count.
        host.Advance(1);
        Assert.Equal(-50, marquee.Label.Transform.AnchoredPosition.X, 0.5f);
        marquee.SetActive(false);
        host.Advance(0.5);
        marquee.SetActive(true);
        host.Advance(1);
        Assert.Equal(20, marquee.Label.Transform.AnchoredPosition.X, 0.5f);

        // This text fits, so scrolling ends and the label returns to the centre.
        marquee.SetText("Canon");
        host.Advance(1);
        Assert.Equal(marquee.Transform.Position, marquee.Label.Transform.Position);
    });
}
