namespace ZelmKeys.Vendors;

/// <summary>Collects reports of faults.</summary>
public interface ICrashlytics
{
    /// <summary>Reports something that went wrong without ending the game.</summary>
    void LogException(Exception exception);
}
