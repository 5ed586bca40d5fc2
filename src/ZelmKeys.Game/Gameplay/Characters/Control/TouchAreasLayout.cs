/*
 * Builds one canvas with a swipe area for each singer, then gives those same areas to the
 * keyboard's two thumbs. The areas are linked to each other only after both are built, since
 * neither can refer to its partner before it exists.
 */
namespace ZelmKeys.Gameplay;

/// <summary>Builds the two halves of the screen that steer the singers, behind all other interface.</summary>
internal static class TouchAreasLayout
{
    private const float InteractionSide = 240;

    private static readonly Sorting BehindInterface = new(SortingLayer.Interface, short.MinValue);

    public static void Build(SceneObject scene, Singer left, Singer right)
    {
        SceneObject root = scene.Child("Touch areas");
        Canvas.AddTo(root, BehindInterface);
        // The halves meet on the line from bottom centre to top centre, so each takes one side.
        CatSwipeControl leftArea = Half(root, SwipeType.Left, left).Span(Anchor.BottomLeft, Anchor.Top);
        CatSwipeControl rightArea = Half(root, SwipeType.Right, right).Span(Anchor.Bottom, Anchor.TopRight);
        (leftArea.OtherSwipe, rightArea.OtherSwipe) = (rightArea, leftArea);
        root.Add(new KeyboardControls
        {
            Left = new KeyThumb(KeyboardControls.LeftThumbId, leftArea, left.Movement),
            Right = new KeyThumb(KeyboardControls.RightThumbId, rightArea, right.Movement),
        });
    }

    private static CatSwipeControl Half(SceneObject root, SwipeType side, Singer singer)
    {
        SceneObject half = root.Child($"{side} half");
        // The interaction child starts inactive; the control receives only its transform.
        return half.Add(new CatSwipeControl
        {
            SwipeType = side,
            Cat = singer.Awareness,
            CatInteractionRect = half.Child("Interaction", active: false).Sized(InteractionSide).Transform,
        });
    }
}
