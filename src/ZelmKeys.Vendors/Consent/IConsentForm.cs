namespace ZelmKeys.Vendors;

/// <summary>A loaded consent form.</summary>
public interface IConsentForm
{
    void Show(Action<VendorError?> onDismissed);
}
