/*
 * Carries SDL's events to the engine's input queues. Watch only copies each event into a shared
 * queue; Deliver(Letterbox) later empties that queue in order and sorts the events by type, so the
 * engine is called by Deliver's caller and not from inside SDL's callback. The last mouse position
 * and the button's state outlive a call, because wheel turns and focus changes arrive without
 * them.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using ZelmKeys.Engine.Hosting;
using ZelmKeys.Engine.Input;

namespace ZelmKeys.Desktop;

/// <summary>
/// Passes the mouse, the keys and the window's focus to the engine. It watches events rather than polling, which
/// would lose a click or a key stroke that is shorter than a frame, and the order of those within one.
/// </summary>
internal sealed class WindowInput
{
    private const byte LeftButton = 1;
    /// <summary>
    /// SDL sets this bit in the code of a key that has no character, and the lower bits are then
    /// its scan code.
    /// </summary>
    private const int NonPrinting = 1 << 30;
    private const int LastAscii = 0x7F;
    private const int ScanCodeOfA = 4;
    private const int ScanCodeOfZ = 29;
    private const int KeyCodeOfF11 = NonPrinting | 68;

    /// <summary>
    /// Static, because the callback is static and is handed no instance; concurrent, because SDL
    /// may run a watch on another thread.
    /// </summary>
    private static readonly ConcurrentQueue<SdlEvent> Events = new();

    private Vector2 _mouse;
    private bool _isPressed;
    private bool _hasHadFocus;

    public unsafe WindowInput() => Sdl.AddEventWatch(&Watch, 0);

    /// <summary>F11 or Alt+Enter was pressed, which the game never sees.</summary>
    public event Action? FullScreenToggled;

    /// <summary>
    /// The view must be the window's present one, since mouse pixels are turned into screen
    /// positions here and not when the event arose.
    /// </summary>
    public void Deliver(Letterbox view)
    {
        while (Events.TryDequeue(out SdlEvent e))
        {
            switch (e.Type)
            {
                case SdlEventType.Window:
                    Deliver(e.WindowChange);
                    break;
                // Must stand before the general key case, which would queue Alt+Enter as a plain
                // Enter.
                case SdlEventType.KeyDown when IsFullScreenToggle(e):
                    FullScreenToggled?.Invoke();
                    break;
                case SdlEventType.KeyDown when IsQuitShortcut(OperatingSystem.IsMacOS(), CodeOf(e), e.Modifiers):
                    Host.Quit();
                    break;
                // A held key repeats only for deleting; other repeats match no case and are
                // dropped.
                case SdlEventType.KeyDown when ToKey(e) is { } key && (e.KeyRepeat == 0 || key is Key.Backspace or Key.Delete):
                    PlayerInput.QueueKey(key);
                    break;
                case SdlEventType.KeyUp when ToKey(e) is { } key:
                    PlayerInput.QueueKeyRelease(key);
                    break;
                case SdlEventType.TextInput:
                    Type(e.Text);
                    break;
                case SdlEventType.TextEditing:
                    PlayerInput.QueueComposition(e.Text, CaretInUtf16(e.Text, e.EditingCaret));
                    break;
                case SdlEventType.MouseWheel when Host.IsFocused:
                    PlayerInput.QueueScroll(_mouse, e.WheelNotches);
                    break;
                case SdlEventType.MouseMotion or SdlEventType.MouseDown or SdlEventType.MouseUp:
                    DeliverMouse(e, view);
                    break;
            }
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe int Watch(nint context, SdlEvent* e)
    {
        // Copies the whole event, as SDL's pointer holds only during this call.
        Events.Enqueue(*e);
        return 0;
    }

    private static void Type(string text)
    {
        foreach (char character in text)
        {
            PlayerInput.QueueCharacter(character);
        }
    }

    /// <summary>Where the input method's caret stands in the text that it composes, turned from code points into UTF-16 units.</summary>
    internal static int CaretInUtf16(string text, int caretInCodePoints)
    {
        // With a letter and then an emoji, a caret of 2 goes from 0 to 1 to 3, as the emoji takes
        // two units. A caret beyond the text stops at its length.
        int caret = 0;
        for (int i = 0; i < caretInCodePoints && caret < text.Length; i++)
        {
            caret += char.IsSurrogatePair(text, caret) ? 2 : 1;
        }

        return caret;
    }

    private static bool IsFullScreenToggle(SdlEvent e) =>
        e.KeyRepeat == 0 && (e.KeyCode == KeyCodeOfF11 || (ToKey(e) == Key.Enter && (e.Modifiers & KeyModifiers.Alt) != 0));

    /// <summary>Cmd+Q ends an application on macOS, with the lock keys in any state.</summary>
    internal static bool IsQuitShortcut(bool isMac, int code, KeyModifiers modifiers)
    {
        // Shift, Control or Alt held as well makes it another shortcut, so Cmd+Shift+Q does not
        // quit.
        KeyModifiers held = modifiers & ~(KeyModifiers.NumLock | KeyModifiers.CapsLock);
        return isMac && code == 'q' && (held & KeyModifiers.Command) != 0 && (held & ~KeyModifiers.Command) == 0;
    }

    /// <summary>
    /// On a Russian layout the key at scan code 4 has a code above 0x7F, so it becomes 'a' + 4 - 4
    /// and gives Key.A. Arrows also exceed 0x7F, but their scan codes lie outside 4 to 29 and their
    /// codes stay.
    /// </summary>
    private static Key? ToKey(SdlEvent e) => ToKey(CodeOf(e));

    /// <summary>A layout in another script has no A or J, so there a letter key is known by its place.</summary>
    private static int CodeOf(SdlEvent e) =>
        e is { KeyCode: > LastAscii, ScanCode: >= ScanCodeOfA and <= ScanCodeOfZ } ? 'a' + e.ScanCode - ScanCodeOfA : e.KeyCode;

    private static Key? ToKey(int code) => code switch
    {
        '\e' => Key.Escape,
        ' ' => Key.Space,
        '\r' or (NonPrinting | 88) => Key.Enter,
        '\b' => Key.Backspace,
        '\x7F' => Key.Delete,
        NonPrinting | 74 => Key.Home,
        NonPrinting | 77 => Key.End,
        NonPrinting | 79 => Key.Right,
        NonPrinting | 80 => Key.Left,
        NonPrinting | 81 => Key.Down,
        NonPrinting | 82 => Key.Up,
        'a' => Key.A,
        's' => Key.S,
        'd' => Key.D,
        'j' => Key.J,
        'k' => Key.K,
        'l' => Key.L,
        'p' => Key.P,
        _ => null,
    };

    private void DeliverMouse(SdlEvent e, Letterbox view)
    {
        // Kept up to date with no button down too, because a wheel turn is queued at this
        // position.
        _mouse = view.ToScreen(e.MouseX, e.MouseY);
        if (e.Type == SdlEventType.MouseMotion)
        {
            if (_isPressed)
            {
                Queue(PointerPhase.Move);
            }
        }
        else if (e.MouseButton == LeftButton)
        {
            SetPressed(e.Type == SdlEventType.MouseDown);
        }
    }

    private void Deliver(WindowChange change)
    {
        switch (change)
        {
            case WindowChange.FocusGained:
                _hasHadFocus = true;
                MainLoop.SetFocus(true);
                break;
            // A loss before the first gain is ignored, so the engine is not told of losing a focus
            // that the window never had.
            case WindowChange.FocusLost when _hasHadFocus:
                // Ends a drag at the last known position, before the engine hears that the focus
                // is gone.
                SetPressed(false);
                MainLoop.SetFocus(false);
                break;
            case WindowChange.Minimised or WindowChange.Restored or WindowChange.Maximised:
                MainLoop.SetBackground(change == WindowChange.Minimised);
                break;
        }
    }

    private void SetPressed(bool pressed)
    {
        // Lets Down and Up only alternate: after a focus loss has queued an Up, the button's real
        // release adds no second one.
        if (pressed != _isPressed)
        {
            _isPressed = pressed;
            Queue(pressed ? PointerPhase.Down : PointerPhase.Up);
        }
    }

    private void Queue(PointerPhase phase) => PlayerInput.QueuePointer(new PointerEvent(PointerEvent.MouseId, phase, _mouse));
}
