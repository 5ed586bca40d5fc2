namespace ZelmKeys.Engine.Input;

/// <summary>The keys that the host reports.</summary>
public enum Key
{
    Escape,
    Space,
    Enter,
    Backspace,
    Delete,
    Home,
    End,
    Left,
    Right,
    Up,
    Down,
    A,
    S,
    D,
    J,
    K,
    L,
    P,
}
