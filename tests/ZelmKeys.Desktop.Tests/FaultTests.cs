/*
 * Breaks the game on purpose and then reads its data folder, where game.log must name the fault
 * and the preferences file must hold a value set just before it. The main loop's fault runs inside
 * the test process, through Launcher.Run and a window that throws from Update. Faults on other
 * threads need a real child process, which a startup hook breaks once a signal file appears.
 * Either way the files are read only after the run has ended.
 */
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
        SetVariable(Launcher.UnattendedVariable, "1");
        // Launcher.Run works on the test's own thread, so the context found here is put back in
        // the finally block, even if Run throws.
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

        // The exception must come back as an exit code, since one that left Run would fail the
        // test before this line.
        Assert.Equal(1, code);
        Assert.Contains($"\"{LastWord}\": 1", File.ReadAllText(device.PathOf(Prefs.FileName)));
        Assert.Contains(FaultyWindow.Fault, File.ReadAllText(device.PathOf("game.log")));
    }

    /// <summary>
    /// The first value tells the hook where to break, and the second is the text to find in the
    /// log: the hook's own message for "thread", the exception's type name for "sound".
    /// </summary>
    [LinuxTheory]
    [InlineData("thread", StartupHook.Fault)]
    [InlineData("sound", "NullReferenceException")]
    public void A_fault_on_any_other_thread_is_logged_and_told_and_leaves_the_last_preferences_on_disk(string where, string logged)
    {
        using var device = new TestDevice();
        using var display = new VirtualDisplay();
        string signal = device.PathOf("break now");
        Dictionary<string, string> variables = new()
        {
            ["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location,
            [StartupHook.FaultVariable] = where,
            [StartupHook.SignalVariable] = signal,

            // A device that plays to a file, so that the sound card's thread calls the mixer as a real one does.
            ["SDL_AUDIODRIVER"] = "disk",
            ["SDL_DISKAUDIOFILE"] = device.PathOf("heard.raw"),
        };
        // GameProcess lays these variables over its own last, so "disk" replaces the "none" it
        // sets for SDL_AUDIODRIVER.
        using var game = new GameProcess(GameProcess.Program(AppContext.BaseDirectory), display.Name, device.DataFolder, variables: variables);
        game.AwaitWindow(display);
        // A window can be open before anything is drawn in it, so the signal waits for a pixel
        // that is no longer black.
        game.Await(() => display.Capture(0, 0, 540, 960).At(540, 960) != ZelmKeys.Engine.Drawing.Color.Black);
        File.WriteAllText(signal, "");

        (int code, string errors) = game.AwaitExit();
        Assert.NotEqual(0, code);
        Assert.Contains("Zelm Lilt has stopped because of an error in the game", errors);
        Assert.Contains(logged, File.ReadAllText(device.PathOf("game.log")));
        Assert.Contains($"\"{StartupHook.LastWord}\": 1", File.ReadAllText(device.PathOf(Prefs.FileName)));
    }

    /// <summary>Sets a variable of this process where native libraries such as SDL read it too.</summary>
    private static void SetVariable(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        // On Unix, .NET changes only its own copy of the environment, which native getenv does not
        // see. setenv answers 0 on success.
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
            // Updates 1 to 9 pass, and the tenth sets the preference and throws without asking for
            // a save.
            if (++_frames == 10)
            {
                Prefs.SetInt(LastWord, 1);
                throw new InvalidOperationException(Fault);
            }
        }
    }
}
