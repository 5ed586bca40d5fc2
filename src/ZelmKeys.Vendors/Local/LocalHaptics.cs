namespace ZelmKeys.Vendors;

/// <summary>
/// A desktop cannot vibrate: it says it has no vibrator, so that the game neither offers vibration nor asks for it, and
/// logs what it is asked all the same.
/// </summary>
public sealed class LocalHaptics : IHaptics
{
    public bool HasVibrator => false;

    public int? ApiLevel => 34;

    public void Vibrate(long milliseconds, int? amplitude) => Log.Info($"Vibration: {milliseconds} ms at strength {amplitude}");

    public void VibrateDefault() => Log.Info("Vibration: default");
}
