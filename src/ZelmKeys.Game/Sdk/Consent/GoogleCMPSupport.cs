namespace ZelmKeys.Sdk;

/// <summary>
/// The consent check that start-up waits for. Where consent is required and not yet given it shows the form, with the
/// game's time standing still. The check always ends, whatever the platform answers.
/// </summary>
public static class GoogleCMPSupport
{
    private static Action<bool>? _onConsentCheckCompleted;
    private static bool _isRequired = true;

    /// <summary>The form was asked for from the settings.</summary>
    private static bool _isForce;

    private static bool _isInitCompleted;

    /// <summary>What the check ended with; null until then.</summary>
    private static bool? _isConsentSuccess;

    /// <summary>Raised when a loaded form is shown.</summary>
    public static event Action? OnConsentFormLoaded;

    /// <summary>Whether consent applies to this player, so that the settings should offer the form.</summary>
    public static bool IsRequired => EnsureInitCompleted() && _isRequired;

    private static ConsentStatus Status => Vendor.Consent.Status;

    /// <summary>The game calls it before its first scene.</summary>
    public static void AutoStart() => InitCMP(onComplete: null);

    /// <summary>Starts the check. The callback runs at once, not when the check ends.</summary>
    public static void InitCMP(Action? onComplete)
    {
        CheckConsentInformation();
        onComplete?.Invoke();
    }

    /// <summary>
    /// Runs the callback with the result when the check ends, or now if it has. One that is waiting already runs only once.
    /// </summary>
    public static void SetOnConsentCompletedCallback(Action<bool> onConsentComplete)
    {
        if (_isConsentSuccess is { } isSuccess)
        {
            onConsentComplete(isSuccess);
        }
        else
        {
            _onConsentCheckCompleted = _onConsentCheckCompleted - onConsentComplete + onConsentComplete;
        }
    }

    /// <summary>Shows the form, whatever the player has answered before.</summary>
    public static void ForceShowPopup()
    {
        if (EnsureInitCompleted())
        {
            _isForce = true;
            Vendor.Consent.LoadForm(OnLoadConsentForm);
        }
    }

    private static void CheckConsentInformation()
    {
        if (!SettingManager.GetBool(SettingName.EnableCMP))
        {
            EndConsentCheck(false);
            return;
        }

        Vendor.Consent.Update(isUnderAgeOfConsent: false, OnConsentInfoUpdated);
        Logging.Log("[CMP] Updating consent info...");
    }

    private static bool EnsureInitCompleted()
    {
        if (!_isInitCompleted)
        {
            Log.Warning("[CMP] The initialization is not complete");
        }

        return _isInitCompleted;
    }

    private static void OnConsentInfoUpdated(VendorError? error)
    {
        _isInitCompleted = true;
        if (error is not null)
        {
            Fail(error);
        }
        else if (Status == ConsentStatus.NotRequired)
        {
            _isRequired = false;
            EndConsentCheck(true);
            Logging.Log("[CMP] Consent form is not required");
        }
        else if (Status == ConsentStatus.Obtained || !Vendor.Consent.IsFormAvailable)
        {
            EndConsentCheck(Status == ConsentStatus.Obtained);
        }
        else
        {
            _isForce = false;
            Time.Scale = 0;
            Vendor.Consent.LoadForm(OnLoadConsentForm);
            Logging.Log("[CMP] Loading consent form...");
        }
    }

    private static void OnLoadConsentForm(IConsentForm? form, VendorError? error)
    {
        if (error is not null || form is null)
        {
            Fail(error);
            return;
        }

        Logging.Log("[CMP] Consent form is loaded");
        if (Status == ConsentStatus.Required || _isForce)
        {
            form.Show(OnFormDismissed);
            OnConsentFormLoaded?.Invoke();
            QorvKit.Analytics.LogEvent("cmp_popup_show");
            Logging.Log("[CMP] Consent form is required, showing form");
        }
        else
        {
            EndConsentCheck(Status != ConsentStatus.Unknown);
            Logging.Log("[CMP] Consent form either completed or not required");
        }
    }

    private static void OnFormDismissed(VendorError? error)
    {
        if (error is not null)
        {
            Fail(error);
            return;
        }

        EndConsentCheck(true);
        QorvKit.Analytics.LogEvent("cmp_popup_finish");
        Logging.Log($"[CMP] Consent check passed. Status: {Status}");
    }

    private static void Fail(VendorError? error)
    {
        Logging.LogError($"[CMP] {error?.Message}. Code: {error?.Code}");
        EndConsentCheck(false);
    }

    private static void EndConsentCheck(bool isSuccess)
    {
        Time.Scale = 1;
        _isConsentSuccess = isSuccess;
        Logging.Log("[CMP] consent check has been passed.");
        Action<bool>? waiting = _onConsentCheckCompleted;
        _onConsentCheckCompleted = null;
        foreach (Action<bool> callback in Delegate.EnumerateInvocationList(waiting))
        {
            Log.Guard(isSuccess, callback);
        }
    }
}
