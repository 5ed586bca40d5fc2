namespace ZelmKeys.Vendors;

/// <summary>The answer of the dependency check. Only <see cref="Available"/> lets the services be used.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableOther,
}
