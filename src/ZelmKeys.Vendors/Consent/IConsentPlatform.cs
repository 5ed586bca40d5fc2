namespace ZelmKeys.Vendors;

/// <summary>
/// Knows whether the player must be asked for consent, and has the form. Every answer arrives later, on the main loop.
/// </summary>
public interface IConsentPlatform
{
    /// <summary>Unknown until <see cref="Update"/> has answered.</summary>
    ConsentStatus Status { get; }

    bool IsFormAvailable { get; }

    void Update(bool isUnderAgeOfConsent, Action<VendorError?> onUpdated);

    void LoadForm(Action<IConsentForm?, VendorError?> onAnswer);
}
