namespace ZelmKeys.Economy;

// GAP: the pad screen's swipe.
public sealed class DragController : Component
{
    public static event Action<TypeButton>? OnChangeSelectedPad { add { } remove { } }
}
