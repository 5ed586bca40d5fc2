namespace ZelmKeys.Vendors;

/// <summary>Calls into the Android side of the app.</summary>
public interface IAndroidBridge
{
    /// <summary>Calls a static method, handing it a proxy of the named interface whose one method runs the callback.</summary>
    void CallStatic(string className, string methodName, string callbackInterface, Action callback);
}
