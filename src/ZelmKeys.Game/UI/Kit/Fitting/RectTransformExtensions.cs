namespace ZelmKeys.UI;

/// <summary>Edges of stretched rectangles, as distances inwards from their anchors, and a deferred layout.</summary>
public static class RectTransformExtensions
{
    extension(Transform rect)
    {
        public void SetLeft(float left) => rect.OffsetMin = rect.OffsetMin with { X = left };

        public void SetBottom(float bottom) => rect.OffsetMin = rect.OffsetMin with { Y = bottom };

        public void SetRight(float right) => rect.OffsetMax = rect.OffsetMax with { X = -right };

        public void SetTop(float top) => rect.OffsetMax = rect.OffsetMax with { Y = -top };

        /// <summary>
        /// Where the target appears, in this rectangle's coordinates. Without a camera it lies on the screen already.
        /// </summary>
        public Vector2 GetPositionFromWorld(Camera? cam, Transform target) =>
            rect.InverseTransformPoint(cam?.WorldToScreen(target.Position) ?? target.Position);

        /// <summary>Lays it out with all below it, in the next frame.</summary>
        public void UpdateLayout() => Delay.Call(Wait.NextFrame, () => LayoutGroup.Rebuild(rect));
    }
}
