namespace ZelmKeys.Vendors;

/// <summary>A desktop cannot vibrate, so this logs what a current phone would do.</summary>
public sealed class LocalHaptics : IHaptics
{
    public bool HasVibrator => true;

    public int? ApiLevel => 34;

    public void Vibrate(long milliseconds, int? amplitude) => Log.Info($"Vibration: {milliseconds} ms at strength {amplitude}");

    public void VibrateDefault() => Log.Info("Vibration: default");
}
