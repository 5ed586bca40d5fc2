namespace ZelmKeys.Vendors;

/// <summary>The device's vibrator.</summary>
public interface IHaptics
{
    bool HasVibrator { get; }

    /// <summary>The Android API level; null when it cannot be read.</summary>
    int? ApiLevel { get; }

    /// <summary>One vibration; the amplitude, 1..255, is for systems that can control it.</summary>
    void Vibrate(long milliseconds, int? amplitude);

    /// <summary>The platform's own vibration, which needs no service.</summary>
    void VibrateDefault();
}
