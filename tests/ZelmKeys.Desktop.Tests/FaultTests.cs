using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace ZelmKeys.Desktop.Tests;

public sealed class FaultTests
{
    private const string LastWord = "last_word";

    [LinuxFact]
    public void A_fault_that_escapes_the_main_loop_is_logged_and_leaves_the_last_preferences_on_disk()
    {
        using var device = new TestDevice();
        using var display = new VirtualDisplay();
        SetVariable("DISPLAY", display.Name);
        SetVariable("WAYLAND_DISPLAY", "");
        SetVariable("SDL_AUDIODRIVER", "none");
        SetVariable(Launcher.DataFolderVariable, device.DataFolder);
        SynchronizationContext? context = SynchronizationContext.Current;
        int code;
        try
        {
            code = Launcher.Run(environment => new FaultyWindow(environment));
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(context);
        }

        Assert.Equal(1, code);
        Assert.Contains($"\"{LastWord}\": 1", File.ReadAllText(device.PathOf(Prefs.FileName)));
        Assert.Contains(FaultyWindow.Fault, File.ReadAllText(device.PathOf("game.log")));
    }

    /// <summary>Sets a variable of this process where native libraries such as SDL read it too.</summary>
    private static void SetVariable(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        Assert.Equal(0, setenv(name, value, overwrite: 1));
    }

    [DllImport("libc")]
    private static extern int setenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    /// <summary>The game's window whose loop breaks after a few frames, just after a preference has changed.</summary>
    private sealed class FaultyWindow(HostEnvironment environment) : GameWindow(environment, launch: () => { })
    {
        public const string Fault = "The loop broke down";

        private int _frames;

        protected override void Update(GameTime gameTime)
        {
            base.Update(gameTime);
            if (++_frames == 10)
            {
                Prefs.SetInt(LastWord, 1);
                throw new InvalidOperationException(Fault);
            }
        }
    }
}
