namespace ZelmKeys.Engine.Input;

/// <summary>Raw input. The host queues it as it comes, and it is raised in that order at the start of the next frame.</summary>
public static class PlayerInput
{
    private static readonly Queue<Happening> Queued = new();
    private static readonly HashSet<object> KeyBlockers = [];

    /// <summary>A press, a drag or a release.</summary>
    public static event Action<PointerEvent>? Pointer;

    /// <summary>The mouse's position, and the notches that its wheel turned away from the player.</summary>
    public static event Action<Vector2, float>? Scrolled;

    /// <summary>A key went down. Of the held keys only the editing keys repeat.</summary>
    public static event Action<Key>? KeyPressed;

    public static event Action<Key>? KeyReleased;

    /// <summary>A key went down while the keys are blocked. It is meant for the blocker alone.</summary>
    public static event Action<Key>? BlockedKeyPressed;

    public static event Action<char>? CharacterTyped;

    /// <summary>
    /// The system's input method is putting text together that is not yet typed: what it holds so far, and where its caret
    /// stands in that, in UTF-16 units. Empty text ends the composition; what it gives is then typed as characters.
    /// </summary>
    public static event Action<string, int>? TextComposed;

    private enum Kind
    {
        Pointer,
        Scroll,
        Key,
        KeyRelease,
        Character,
        Composition,
    }

    /// <summary>Whether the back key (Escape) went down in this frame.</summary>
    public static bool BackPressed { get; private set; }

    public static void QueuePointer(PointerEvent pointer) => Queued.Enqueue(new Happening(Kind.Pointer, pointer));

    public static void QueueScroll(Vector2 position, float notches) =>
        Queued.Enqueue(new Happening(Kind.Scroll, new PointerEvent(PointerEvent.MouseId, PointerPhase.Move, position), notches));

    public static void QueueKey(Key key) => Queued.Enqueue(new Happening(Kind.Key, Key: key));

    public static void QueueKeyRelease(Key key) => Queued.Enqueue(new Happening(Kind.KeyRelease, Key: key));

    public static void QueueCharacter(char character) => Queued.Enqueue(new Happening(Kind.Character, Character: character));

    public static void QueueComposition(string text, int caret) =>
        Queued.Enqueue(new Happening(Kind.Composition, Text: text, Notches: Math.Clamp(caret, 0, text.Length)));

    /// <summary>Raises a pointer event at once, for controls that stand in for fingers.</summary>
    public static void Inject(PointerEvent pointer) => Pointer?.Invoke(pointer);

    /// <summary>While any blocker is set, keys (the back key too) reach nobody else.</summary>
    public static void BlockKeys(object blocker, bool blocked) => _ = blocked ? KeyBlockers.Add(blocker) : KeyBlockers.Remove(blocker);

    internal static void DispatchQueued()
    {
        BackPressed = false;
        while (Queued.TryDequeue(out Happening happening))
        {
            Log.Guard(happening, Dispatch);
        }
    }

    private static void Dispatch(Happening happening)
    {
        switch (happening.Kind)
        {
            case Kind.Pointer:
                Inject(happening.Pointer);
                break;
            case Kind.Scroll:
                Scrolled?.Invoke(happening.Pointer.Position, happening.Notches);
                break;
            case Kind.Key when KeyBlockers.Count == 0:
                BackPressed |= happening.Key == Key.Escape;
                KeyPressed?.Invoke(happening.Key);
                break;
            case Kind.Key:
                BlockedKeyPressed?.Invoke(happening.Key);
                break;
            case Kind.KeyRelease:
                KeyReleased?.Invoke(happening.Key);
                break;
            case Kind.Character when KeyBlockers.Count == 0:
                CharacterTyped?.Invoke(happening.Character);
                break;
            case Kind.Composition when KeyBlockers.Count == 0:
                TextComposed?.Invoke(happening.Text ?? "", (int)happening.Notches);
                break;
        }
    }

    /// <param name="Notches">The wheel's turn; for a composition, where its caret stands.</param>
    private readonly record struct Happening(
        Kind Kind, PointerEvent Pointer = default, float Notches = 0, Key Key = default, char Character = default, string? Text = null);
}
