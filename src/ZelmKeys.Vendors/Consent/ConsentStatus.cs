namespace ZelmKeys.Vendors;

/// <summary>Where the player stands with the consent form.</summary>
public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,

    /// <summary>The form was answered, in whichever way.</summary>
    Obtained,
}
