namespace ZelmKeys.UI;

// GAP: the gesture detector.
public sealed class SwipeControl : Component
{
    public event Action<float>? OnMove { add { } remove { } }

    public event Action<Vector2>? OnClick { add { } remove { } }

    public event Action? OnSwipeLeft { add { } remove { } }

    public event Action? OnSwipeRight { add { } remove { } }

    public event Action? OnStart { add { } remove { } }

    public event Action? OnStop { add { } remove { } }

    public bool IsEnabled { get; set; }
}
