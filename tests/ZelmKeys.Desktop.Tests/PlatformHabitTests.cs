/*
 * Checks rules that depend on the platform by passing the platform in as an argument, so every
 * case runs on any machine and no window is opened. The data folder comes from Launcher, the quit
 * shortcut and the caret from WindowInput. For the caret, an emoji is one character but two UTF-16
 * units, so 1 becomes 2, and a caret past the end stops there, as 5 becomes 2 in a text of two
 * units.
 */
using System.Runtime.InteropServices;

namespace ZelmKeys.Desktop.Tests;

/// <summary>What the game does differently on each platform, checked here for those on which it cannot be tried.</summary>
public sealed class PlatformHabitTests
{
    /// <summary>
    /// The macOS row shows that XDG_DATA_HOME is ignored there, and the Linux row with "data" that
    /// a relative path gives way to the default.
    /// </summary>
    [Theory]
    [InlineData("Windows", "APPDATA=C:\\Users\\Ana\\AppData\\Roaming", "C:\\Users\\Ana\\AppData\\Roaming")]
    [InlineData("Windows", "", "/home/ana/AppData/Roaming")]
    [InlineData("OSX", "XDG_DATA_HOME=/home/ana/data", "/home/ana/Library/Application Support")]
    [InlineData("Linux", "XDG_DATA_HOME=/home/ana/data", "/home/ana/data")]
    [InlineData("Linux", "XDG_DATA_HOME=data", "/home/ana/.local/share")]
    [InlineData("Linux", "", "/home/ana/.local/share")]
    public void Progress_is_kept_where_the_platform_keeps_an_applications_data(string platform, string variables, string expected)
    {
        // Empty entries are dropped because they would have no second part to read as a value.
        Dictionary<string, string> set = variables.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(variable => variable.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);

        // The lookup gives null for a variable that is not set, and the machine's own environment
        // is not consulted for it.
        string folder = Launcher.ApplicationDataFolder(OSPlatform.Create(platform.ToUpperInvariant()), set.GetValueOrDefault, "/home/ana");

        Assert.Equal(expected, folder);
    }

    /// <summary>
    /// Caps Lock and Num Lock may be on without stopping the shortcut, while Shift held with
    /// Command does stop it.
    /// </summary>
    [Theory]
    [InlineData(true, 'q', (ushort)KeyModifiers.Command, true)]
    [InlineData(true, 'q', (ushort)(KeyModifiers.Command | KeyModifiers.CapsLock | KeyModifiers.NumLock), true)]
    [InlineData(true, 'q', (ushort)(KeyModifiers.Command | KeyModifiers.Shift), false)]
    [InlineData(true, 'q', (ushort)KeyModifiers.Control, false)]
    [InlineData(true, 'q', (ushort)KeyModifiers.None, false)]
    [InlineData(true, 'w', (ushort)KeyModifiers.Command, false)]
    [InlineData(false, 'q', (ushort)KeyModifiers.Command, false)]
    public void Command_and_Q_alone_quit_on_macOS(bool isMac, char code, ushort modifiers, bool quits) =>
        Assert.Equal(quits, WindowInput.IsQuitShortcut(isMac, code, (KeyModifiers)modifiers));

    /// <summary>The window counts the input method's caret in characters, and the game in UTF-16 units.</summary>
    [Theory]
    [InlineData("かな", 1, 1)]
    [InlineData("😀な", 1, 2)]
    [InlineData("😀👋🏽", 2, 4)]
    [InlineData("かな", 5, 2)]
    [InlineData("", 0, 0)]
    public void An_input_methods_caret_is_counted_in_the_games_units(string composed, int inCharacters, int inUnits) =>
        Assert.Equal(inUnits, WindowInput.CaretInUtf16(composed, inCharacters));
}
