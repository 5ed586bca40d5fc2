/*
 * Turns a strength into a duration and an amplitude and passes them to the device's vibrator. The
 * named methods all go through PlayHaptic, which catches a failure there and asks for the default
 * vibration instead.
 */
namespace ZelmKeys.Gameplay;

/// <summary>Vibrates the device briefly. Its callers check the Vibration setting; it does not.</summary>
public static class SimpleHapticsManager
{
    private const long LightDuration = 50;
    private const long MediumDuration = 90;
    private const long RigidDuration = 200;

    /// <summary>The first API level whose vibrator takes an amplitude.</summary>
    private const int AmplitudeApiLevel = 26;

    public static void PlayLightImpact() => PlayHaptic(HapticType.Light);

    public static void PlayMediumImpact() => PlayHaptic(HapticType.Medium);

    public static void PlayRigidImpact() => PlayHaptic(HapticType.Rigid);

    public static void PlayHaptic(HapticType type)
    {
        try
        {
            PlayHapticAndroid(type);
        }
        catch (Exception failure)
        {
            Log.Warning($"Failed to trigger haptic feedback: {failure.Message}. Falling back to default vibration.");
            Vendor.Haptics.VibrateDefault();
        }
    }

    /// <summary>In milliseconds.</summary>
    public static long GetDuration(HapticType type) => type switch
    {
        HapticType.Light => LightDuration,
        HapticType.Rigid => RigidDuration,
        _ => MediumDuration,
    };

    /// <summary>On the vibrator's scale of 1 to 255.</summary>
    public static int GetAmplitude(HapticType type) => type switch
    {
        HapticType.Light => 80,
        HapticType.Rigid => 255,
        _ => 160,
    };

    /// <summary>
    /// An unknown level counts as 0, which is below the amplitude threshold, so the vibration then
    /// goes out without an amplitude.
    /// </summary>
    public static int GetAndroidAPILevel() => Vendor.Haptics.ApiLevel ?? 0;

    private static void PlayHapticAndroid(HapticType type)
    {
        // Without a vibrator this returns normally, so no warning is logged and the fallback does
        // not run.
        if (Vendor.Haptics.HasVibrator)
        {
            // Medium gives 90 ms with amplitude 160 from level 26 on, and 90 ms with null at level
            // 25.
            Vendor.Haptics.Vibrate(GetDuration(type), GetAndroidAPILevel() >= AmplitudeApiLevel ? GetAmplitude(type) : null);
        }
    }
}
