/*
 * Declares press and release events for both screen halves, whose empty accessors discard each
 * handler, so subscribing has no effect.
 */
namespace ZelmKeys.Gameplay;

// GAP: the touch areas.
public sealed class CatSwipeControl : Component
{
    public static event Action? OnPointerLeftDown { add { } remove { } }

    public static event Action? OnPointerLeftUp { add { } remove { } }

    public static event Action? OnPointerRightDown { add { } remove { } }

    public static event Action? OnPointerRightUp { add { } remove { } }
}
