namespace ZelmKeys.Engine.Tweening;

/// <summary>Tweens of a transform, which is their target. Rotations are in degrees.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public Tween TweenPosition(Vector2 end, float seconds) =>
            Tween.To(() => transform.Position, value => transform.Position = value, end, seconds, transform);

        public Tween TweenX(float end, float seconds) =>
            Tween.To(() => transform.X, x => transform.X = x, end, seconds, transform);

        public Tween TweenY(float end, float seconds) =>
            Tween.To(() => transform.Y, y => transform.Y = y, end, seconds, transform);

        public Tween TweenLocalPosition(Vector2 end, float seconds) =>
            Tween.To(() => transform.LocalPosition, value => transform.LocalPosition = value, end, seconds, transform);

        public Tween TweenLocalX(float end, float seconds) => Tween.To(
            () => transform.LocalPosition.X,
            x => transform.LocalPosition = transform.LocalPosition with { X = x },
            end,
            seconds,
            transform);

        public Tween TweenLocalY(float end, float seconds) => Tween.To(
            () => transform.LocalPosition.Y,
            y => transform.LocalPosition = transform.LocalPosition with { Y = y },
            end,
            seconds,
            transform);

        public Tween TweenAnchoredPosition(Vector2 end, float seconds) =>
            Tween.To(() => transform.AnchoredPosition, value => transform.AnchoredPosition = value, end, seconds, transform);

        public Tween TweenAnchoredX(float end, float seconds) => Tween.To(
            () => transform.AnchoredPosition.X,
            x => transform.AnchoredPosition = transform.AnchoredPosition with { X = x },
            end,
            seconds,
            transform);

        public Tween TweenAnchoredY(float end, float seconds) => Tween.To(
            () => transform.AnchoredPosition.Y,
            y => transform.AnchoredPosition = transform.AnchoredPosition with { Y = y },
            end,
            seconds,
            transform);

        public Tween TweenSizeDelta(Vector2 end, float seconds) =>
            Tween.To(() => transform.SizeDelta, value => transform.SizeDelta = value, end, seconds, transform);

        public Tween TweenScale(Vector2 end, float seconds) =>
            Tween.To(() => transform.LocalScale, value => transform.LocalScale = value, end, seconds, transform);

        public Tween TweenScale(float end, float seconds) => transform.TweenScale(new Vector2(end), seconds);

        public Tween TweenScaleY(float end, float seconds) => Tween.To(
            () => transform.LocalScale.Y, y => transform.LocalScale = transform.LocalScale with { Y = y }, end, seconds, transform);

        public Tween TweenRotation(float end, float seconds) =>
            Tween.To(() => transform.LocalRotation, value => transform.LocalRotation = value, end, seconds, transform);

        /// <summary>Flies to a position in one arc that rises some height above the straight way.</summary>
        public Tween TweenJump(Vector2 end, float height, float seconds) => transform
            .TweenRoute((start, t) => Vector2.Lerp(start, end, t) + new Vector2(0, 4 * height * t * (1 - t)), seconds)
            .WithEase(Ease.Linear);

        /// <summary>Flies from where it stands through the points, on a smooth curve.</summary>
        public Tween TweenPath(IReadOnlyList<Vector2> points, float seconds) =>
            transform.TweenRoute((start, t) => PointOnPath(start, points, t), seconds);

        /// <summary>Swings the scale out by an amount and lets it settle where it was.</summary>
        /// <param name="vibrato">Swings a second; there is always at least one.</param>
        /// <param name="elasticity">How far, 0..1, every second swing goes to the other side.</param>
        public Tween PunchScale(Vector2 amount, float seconds, int vibrato = 10, float elasticity = 1) => Tween.Along(
            () => transform.LocalScale,
            value => transform.LocalScale = value,
            (start, t) => start + (amount * Swing(t, vibrato * seconds, elasticity)),
            seconds,
            transform).WithEase(Ease.Linear);

        /// <summary>As <see cref="PunchScale"/>, for the rotation.</summary>
        public Tween PunchRotation(float amount, float seconds, int vibrato = 10, float elasticity = 1) => Tween.Along(
            () => transform.LocalRotation,
            value => transform.LocalRotation = value,
            (start, t) => start + (amount * Swing(t, vibrato * seconds, elasticity)),
            seconds,
            transform).WithEase(Ease.Linear);

        private Tween TweenRoute(Func<Vector2, float, Vector2> route, float seconds) =>
            Tween.Along(() => transform.Position, value => transform.Position = value, route, seconds, transform);
    }

    /// <summary>Half waves to alternate sides, the first of height 1 and each lower than the one before.</summary>
    private static float Swing(float progress, float swings, float elasticity)
    {
        int count = Math.Max((int)swings, 1);
        int swing = (int)(progress * count);
        float height = (1 - ((float)swing / count)) * (swing % 2 == 0 ? 1 : -elasticity);
        return height * MathF.Sin(MathF.PI * ((progress * count) - swing));
    }

    /// <summary>A Catmull-Rom spline, on which every leg takes the same time.</summary>
    private static Vector2 PointOnPath(Vector2 start, IReadOnlyList<Vector2> points, float progress)
    {
        Vector2 Knot(int index) => index <= 0 ? start : points[Math.Min(index, points.Count) - 1];

        int leg = (int)(progress * points.Count);
        float t = (progress * points.Count) - leg;
        return Maths.CatmullRom(Knot(leg - 1), Knot(leg), Knot(leg + 1), Knot(leg + 2), t);
    }
}
