using System.Reflection;

/// <summary>
/// Breaks the game from inside its own process, where a test names a fault: .NET runs this before the program's own
/// start when the test names this assembly in DOTNET_STARTUP_HOOKS. It waits for the test's signal, a file, so that the
/// game is running and has earned something by then.
/// </summary>
internal static class StartupHook
{
    /// <summary>"thread", for an exception on a thread of the game's own, or "sound", for one in the sound card's callback.</summary>
    public const string FaultVariable = "ZELM_TEST_FAULT";

    /// <summary>The file whose appearance sets the fault off.</summary>
    public const string SignalVariable = "ZELM_TEST_FAULT_SIGNAL";

    /// <summary>The preference that is set just before the fault.</summary>
    public const string LastWord = "last_word_before_the_fault";

    public const string Fault = "A fault set off by the test";

    public static void Initialize()
    {
        if (Environment.GetEnvironmentVariable(FaultVariable) is not { } fault
            || Environment.GetEnvironmentVariable(SignalVariable) is not { } signal)
        {
            return;
        }

        new Thread(() =>
        {
            while (!File.Exists(signal))
            {
                Thread.Sleep(20);
            }

            ZelmKeys.Engine.Storage.Prefs.SetInt(LastWord, 1);
            if (fault == "sound")
            {
                BreakTheMixer();
            }
            else
            {
                throw new InvalidOperationException(Fault);
            }
        })
        { IsBackground = true }.Start();
    }

    /// <summary>Hands the mixer a voice that is no voice, which it meets on the sound card's thread alone.</summary>
    private static void BreakTheMixer()
    {
        const BindingFlags Private = BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;
        object mixer = typeof(ZelmKeys.Engine.Audio.AudioSystem).GetField("_mixer", Private)?.GetValue(null)
            ?? throw new InvalidOperationException("No sound device is connected.");
        object arrivals = mixer.GetType().GetField("_arrivals", Private)?.GetValue(mixer)
            ?? throw new InvalidOperationException("The mixer takes no voices.");
        arrivals.GetType().GetMethod("Enqueue")!.Invoke(arrivals, [null]);
    }
}
