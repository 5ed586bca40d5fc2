namespace ZelmKeys.Engine.Net;

/// <summary>How the device is connected.</summary>
public enum NetworkReachability
{
    None,
    Mobile,
    Local,
}
