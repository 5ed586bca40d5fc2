namespace ZelmKeys.Vendors;

/// <summary>Who served the ad that earned a revenue.</summary>
public enum MediationNetwork
{
    IronSource,
    GoogleAdMob,
}
