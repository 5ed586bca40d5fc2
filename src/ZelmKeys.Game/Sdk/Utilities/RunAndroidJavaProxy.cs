namespace ZelmKeys.Sdk;

/// <summary>The call into the Android side that has to be made once at start-up, before any vendor calls back from there.</summary>
public static class RunAndroidJavaProxy
{
    public static void Trigger() => Vendor.Android.CallStatic(
        "com.quorvane.RunAndroidJavaProxy",
        "InvokeCallbackAsWorkaround",
        "com.quorvane.EmptyCallback",
        () => Log.Warning("RunAndroidJavaProxy --> EmptyCallback.Trigger()"));
}
