using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace ZelmKeys.Desktop;

internal enum SdlEventType : uint
{
    Window = 0x200,
    KeyDown = 0x300,
    KeyUp = 0x301,
    TextEditing = 0x302,
    TextInput = 0x303,
    MouseMotion = 0x400,
    MouseDown = 0x401,
    MouseUp = 0x402,
    MouseWheel = 0x403,
}

internal enum WindowChange : byte
{
    Minimised = 7,
    Maximised = 8,
    Restored = 9,
    FocusGained = 12,
    FocusLost = 13,
}

[Flags]
internal enum KeyModifiers : ushort
{
    None = 0,
    Shift = 0x3,
    Control = 0xC0,
    Alt = 0x300,
    Command = 0xC00,
    NumLock = 0x1000,
    CapsLock = 0x2000,
}

/// <summary>The members of an SDL event that the window reads; which of them hold depends on <see cref="Type"/>.</summary>
[StructLayout(LayoutKind.Explicit)]
internal readonly struct SdlEvent
{
    [FieldOffset(0)]
    public readonly SdlEventType Type;

    [FieldOffset(12)]
    public readonly WindowChange WindowChange;

    [FieldOffset(13)]
    public readonly byte KeyRepeat;

    /// <summary>The key's place on the keyboard, whatever the layout.</summary>
    [FieldOffset(16)]
    public readonly int ScanCode;

    [FieldOffset(20)]
    public readonly int KeyCode;

    /// <summary>The modifier keys held, and the lock keys on.</summary>
    [FieldOffset(24)]
    public readonly KeyModifiers Modifiers;

    [FieldOffset(16)]
    public readonly byte MouseButton;

    [FieldOffset(20)]
    public readonly int MouseX;

    [FieldOffset(24)]
    public readonly int MouseY;

    [FieldOffset(20)]
    public readonly int WheelNotches;

    /// <summary>Where the input method's caret stands in the text that it composes, in code points.</summary>
    [FieldOffset(44)]
    public readonly int EditingCaret;

    [FieldOffset(12)]
    private readonly TerminatedUtf8 _text;

    public string Text
    {
        get
        {
            ReadOnlySpan<byte> bytes = _text;
            return Encoding.UTF8.GetString(bytes[..bytes.IndexOf((byte)0)]);
        }
    }

    [InlineArray(32)]
    private struct TerminatedUtf8
    {
        private byte _first;
    }
}
